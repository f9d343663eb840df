/*
 * Places a box against one side of a source rectangle, then pushes it back inside its layer. Show
 * stores the layer, the source and the side, makes the box a child of the layer and rebuilds its
 * layout before it calls PositionTooltip. That method works only from the stored fields, so it can
 * be called again once Show has run. Hide destroys the object first and raises OnToolTipHide
 * after.
 */
using Keel.Ui;
using ProjectRuntime.Managers;
using TarnRuntime.Application.Manager.Panel;
using TarnRuntime.Application.Manager.Resource;
using TarnRuntime.Extensions;

namespace ProjectRuntime.FeatureBased.Tooltip;

/// <summary>A box that stands beside a source rectangle without leaving its layer.</summary>
public class BaseToolTip : UiComponent
{
    private E_TOOLTIP_POSITION _alignment;
    private UiRect? _sourceRect;
    private UiRect? _layer;

    public event Action? OnToolTipHide;

    public void Show(UiRect layer, UiRect sourceRect, E_TOOLTIP_POSITION alignment)
    {
        (_layer, _sourceRect, _alignment) = (layer, sourceRect, alignment);
        Transform.SetParent(layer);
        Transform.ResetLocalTransform();

        // A box that grows with its text must have its size before it is placed.
        this.ForceRebuildLayoutImmediateRecursive();
        PositionTooltip();
    }

    public void PositionTooltip()
    {
        if (!_sourceRect.IsAlive() || !_layer.IsAlive())
            return;

        var rect = UiRect;
        (rect.Position, rect.Rotation) = (_sourceRect.Position, _sourceRect.Rotation);

        // Half of both world sizes is the distance between centres at which the edges touch: a box
        // 100 wide beside a source 40 wide moves 70.
        var distance = (rect.Size * rect.WorldScale.XY() + _sourceRect.Size * _sourceRect.WorldScale.XY()) / 2;
        rect.Position +=
            rect.Up * distance.Y * Side(E_TOOLTIP_POSITION.SrcRectTop, E_TOOLTIP_POSITION.SrcRectBottom)
            + rect.Right * distance.X * Side(E_TOOLTIP_POSITION.SrcRectRight, E_TOOLTIP_POSITION.SrcRectLeft);

        var (place, limit) = (rect.LocalPosition, _layer.Size / 2);
        for (var axis = 0; axis < 2; axis++)
        {
            // The layer reaches from -limit to limit. With limit 500, place 480 and Max 50 the
            // excess is 30, so place becomes 450; a box over both edges is only pushed back from
            // the upper one.
            var excess = place[axis] + rect.Rect.Max[axis] - limit[axis];
            var shortfall = -limit[axis] - (place[axis] + rect.Rect.Min[axis]);
            place[axis] += excess > 0 ? -excess : MathF.Max(shortfall, 0);
        }
        rect.LocalPosition = place;
    }

    public virtual void Hide()
    {
        ResourceLoader.Destroy(SceneObject);
        OnToolTipHide?.Invoke();
    }

    protected override void OnWake() => PanelManager.Instance.EvtOnShow += OnPanelVisible;

    protected override void OnDestroyed() => PanelManager.Instance.EvtOnShow -= OnPanelVisible;

    /// <summary>Another panel, or none, has come to the top.</summary>
    protected virtual void OnPanelVisible(BasePanelManager manager, BasePanel? panel) { }

    private int Side(E_TOOLTIP_POSITION positive, E_TOOLTIP_POSITION negative) =>
        _alignment.HasFlag(positive) ? 1
        : _alignment.HasFlag(negative) ? -1
        : 0;
}
