using Keel.Rendering;
using Keel.Ui;
using ProjectRuntime.Battle;
using ProjectRuntime.Extensions;
using ProjectRuntime.Tutorial;
using TarnRuntime.Application.Manager.Panel;
using TarnRuntime.Extensions;
using TarnRuntime.Util;

namespace ProjectRuntime.FeatureBased.Scenes.ScTutorial.UI;

/// <summary>A lesson's overlay: a dark layer with holes over what matters, a speech bubble and a pointing hand.</summary>
public sealed class PnlTutorial : BasePanel
{
    private const float PointerLoopDuration = 0.75f;

    /// <summary>The hand starts this far from what it points at, and moves onto it.</summary>
    private static readonly Vector3 s_pointerReach = new(50, 50, 0);

    // Holes over pieces of the interface, which move when the window changes its shape.
    private readonly List<(UiRect Mask, UiRect Target, Vector2 Offset)> _pinnedMasks = [];

    private Tween? _pointerLoop;

    public event Action? OnClickNextEvent;

    public required UiGroup PnlTutorialCanvasGroup { get; set; }

    /// <summary>The round hole.</summary>
    public required UiRect MaskRectTransform { get; set; }

    public required UiRect MaskSquareRectTransform { get; set; }

    /// <summary>The dark layer.</summary>
    public required UiRect OverlayRectTransform { get; set; }

    public required UiRect speech_bubbleRectTransform { get; set; }
    public required UiText text_tutorialText { get; set; }

    /// <summary>The arrow in the bubble that says "tap to go on".</summary>
    public required UiRect button_forwardRectTransform { get; set; }

    public required UiRect label_commonRectTransform { get; set; }
    public required UiText text_labelText { get; set; }
    public required UiRect icon_pointerRectTransform { get; set; }
    public required UiRect container_swipe_motionRectTransform { get; set; }
    public required UiButton NextFullscreenButtonButton { get; set; }

    public void Init(TutorialStepData stepData)
    {
        speech_bubbleRectTransform.SetActive(stepData.ShowDialogue);
        if (stepData.ShowDialogue)
        {
            speech_bubbleRectTransform.AnchoredPosition = stepData.DialoguePosition;
            text_tutorialText.Text = stepData.DialogueText;
        }

        label_commonRectTransform.SetActive(stepData.ShowInfoBox);
        if (stepData.ShowInfoBox)
            text_labelText.Text = stepData.InfoText;

        PnlTutorialCanvasGroup.BlocksPointer = !stepData.IsClickThrough;
        button_forwardRectTransform.SetActive(!stepData.IsClickThrough);
        _pinnedMasks.RemoveAll(pin => pin.Mask == MaskRectTransform);
        container_swipe_motionRectTransform.SetActive(false);
        MaskRectTransform.SetActive(false);
        MaskSquareRectTransform.SetActive(false);
        icon_pointerRectTransform.SetActive(false);
    }

    /// <summary>From the middle of the canvas, as seen by that camera or else the battle's.</summary>
    public Vector3 GetUiPosition(Vector3 worldPosition, Camera? lookingCamera = null)
    {
        var camera = lookingCamera ?? BattleManager.Instance?.InputManager?.Camera;
        return camera is not null && Transform.Parent is UiRect canvas
            ? CameraHelper.GetUiPosition(camera, canvas.Size, worldPosition)
            : Vector3.Zero;
    }

    public void SetMaskPosition(Vector3 worldPos, Vector2 uiOffset, Camera? cam = null) =>
        ShowAt(MaskRectTransform, GetUiPosition(worldPos, cam) + new Vector3(uiOffset, 0));

    public void SetMaskSquarePosition(Vector3 position) => ShowAt(MaskSquareRectTransform, GetUiPosition(position));

    public void SetMaskSquarePosition(Vector3 position, Vector2 uiOffset, Vector2 maskSize)
    {
        MaskSquareRectTransform.SizeDelta = maskSize;
        ShowAt(MaskSquareRectTransform, GetUiPosition(position) + new Vector3(uiOffset, 0));
    }

    /// <summary>Cuts a further square hole.</summary>
    public void SetMaskSquarePositionInstantiated(Vector3 position)
    {
        var copy = (UiRect)MaskSquareRectTransform.SceneObject.Copy(Transform).Transform;
        copy.MakeFirstSibling();
        ShowAt(copy, GetUiPosition(position));
    }

    /// <summary>Puts the round hole over a piece of the interface.</summary>
    public void SetMask(UiRect rectTransform, Vector2 offset, Vector3 scale) =>
        Cut(MaskRectTransform, rectTransform, offset, scale);

    /// <summary>As <see cref="SetMask"/>, with a further hole.</summary>
    public void SetMaskAnotherMask(UiRect rectTransform, Vector2 offset, Vector3 scale) =>
        Cut(
            (UiRect)MaskRectTransform.SceneObject.Copy(MaskRectTransform.Parent).Transform,
            rectTransform,
            offset,
            scale
        );

    public void ShowTappingPointer(Vector3 worldPos, Vector2 uiOffset)
    {
        var spot = GetUiPosition(worldPos) + new Vector3(uiOffset, 0);
        PointAt(() => spot, realTime: true);
    }

    /// <summary>Points at the round hole.</summary>
    public void ShowTappingPointer() => PointAt(() => MaskRectTransform.LocalPosition, realTime: true);

    /// <summary>For use outside the battle: this hand moves on game time.</summary>
    public void ShowTappingPointer(UiRect rectTransform) =>
        PointAt(() => Locate(rectTransform, Vector2.Zero, icon_pointerRectTransform), realTime: false);

    public void ShowSwipe() => container_swipe_motionRectTransform.SetActive(true);

    public void HideAllExceptPointer()
    {
        PnlTutorialCanvasGroup.BlocksPointer = false;
        foreach (var child in Transform.Children.Where(child => child != icon_pointerRectTransform))
            child.SetActive(false);
    }

    protected override void OnWake() => NextFullscreenButtonButton.OnClick(OnClickNextFullScreen);

    protected override void OnLateFrame()
    {
        foreach (var (mask, target, offset) in _pinnedMasks)
            mask.LocalPosition = Locate(target, offset, mask);
    }

    private static void ShowAt(UiRect piece, Vector3 localPosition)
    {
        piece.LocalPosition = localPosition;
        piece.SetActive(true);
    }

    /// <summary>The local position that puts <paramref name="piece"/> over the middle of the target, plus an offset.</summary>
    private static Vector3 Locate(UiRect target, Vector2 offset, UiRect piece)
    {
        var world = target.PointToWorld(new Vector3(target.Rect.Center + offset, 0));
        return (piece.Parent?.PointToLocal(world) ?? world) with { Z = 0 };
    }

    private void Cut(UiRect mask, UiRect target, Vector2 offset, Vector3 scale)
    {
        mask.MakeFirstSibling();
        mask.LocalScale = scale;
        _pinnedMasks.Add((mask, target, offset));
        ShowAt(mask, Locate(target, offset, mask));
    }

    private void PointAt(Func<Vector3> target, bool realTime)
    {
        var hand = icon_pointerRectTransform;
        hand.Pivot = new Vector2(0, 1);
        ShowAt(hand, target() + s_pointerReach);
        _pointerLoop?.Stop();
        _pointerLoop = Tween
            .Value(hand, s_pointerReach, Vector3.Zero, PointerLoopDuration, gap => hand.LocalPosition = target() + gap)
            .Looped(Tween.Forever)
            .OnRealTime(realTime);
    }

    private void OnClickNextFullScreen() => OnClickNextEvent?.Invoke();
}
