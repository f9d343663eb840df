namespace Keel.Ui;

/// <summary>
/// The transform of an interface object: a rectangle that hangs from anchors in its parent's and follows them when
/// that is resized. Its local position is where its pivot lies.
/// </summary>
public sealed partial class UiRect : Transform
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _sizeDelta = new(UiPlacement.DefaultSize);

    /// <summary>The lower left anchor, as a share of the parent's size.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Reshape(ref _anchorMin, value);
    }

    /// <summary>The upper right anchor. Where the two differ, the rectangle stretches with its parent.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Reshape(ref _anchorMax, value);
    }

    /// <summary>What it is placed by and turns about, as a share of its own size.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Reshape(ref _pivot, value);
    }

    /// <summary>How much larger it is than the space between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Reshape(ref _sizeDelta, value);
    }

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition
    {
        get => LocalPosition.XY() - Origin;
        set => LocalPosition = new Vector3(value + Origin, LocalPosition.Z);
    }

    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - ParentRect.Size * (_anchorMax - _anchorMin);
    }

    /// <summary>In its own space, where the pivot is at zero.</summary>
    public Rect Rect { get; private set; } =
        new(new Vector2(-UiPlacement.DefaultSize / 2f), new Vector2(UiPlacement.DefaultSize));

    /// <summary>The point of the parent's space from which the anchored position counts.</summary>
    internal Vector2 Origin { get; private set; }

    private Rect ParentRect => (Parent as UiRect)?.Rect ?? default;

    /// <summary>A new, active interface object.</summary>
    public static UiRect Create(string name, Transform? parent = null, UiPlacement? placement = null)
    {
        var rect = (UiRect)SceneObject.Create<UiRect>(name, parent).Transform;
        placement?.ApplyTo(rect);
        return rect;
    }

    public void SetSize(UiAxis axis, float size) => Size = Size.WithElement((int)axis, size);

    /// <summary>Lays this rectangle's tree out at once, and not just before drawing.</summary>
    public void RebuildLayout() => UiSystem.Current.Layouts.Rebuild(this);

    /// <summary>The room that the layout, graphic and hint on this object ask for.</summary>
    public UiExtent Measure(UiAxis axis)
    {
        var measured = Layout?.Measure(axis) ?? new UiExtent(0f, Graphic?.PreferredSize(axis) ?? 0f);
        return Hint?.Amend(measured, axis) ?? measured;
    }

    internal override void CopyPlacement(Transform other)
    {
        base.CopyPlacement(other);
        if (other is not UiRect rect)
            return;

        (_anchorMin, _anchorMax, _pivot, _sizeDelta) = (rect._anchorMin, rect._anchorMax, rect._pivot, rect._sizeDelta);
        (Origin, Rect) = (rect.Origin, rect.Rect);
    }

    private protected override void OnParentChanged()
    {
        Resolve();
        MarkDrawingStale();
    }

    private void Reshape(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;

        field = value;
        Resolve();
    }

    private void Resolve()
    {
        var parent = ParentRect;
        var origin = parent.Min + parent.Size * Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
        if (origin != Origin)
        {
            var anchored = AnchoredPosition;
            Origin = origin;
            AnchoredPosition = anchored;
        }

        var size = parent.Size * (_anchorMax - _anchorMin) + _sizeDelta;
        var rect = new Rect(-size * _pivot, size);
        if (rect == Rect)
            return;

        Rect = rect;
        MarkAllStale();
        foreach (var child in ChildSpan)
            (child as UiRect)?.Resolve();
    }
}
