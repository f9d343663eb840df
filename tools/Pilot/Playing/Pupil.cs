using Keel.Ui;
using Pilot.Hands;
using ProjectRuntime.Battle;
using ProjectRuntime.FeatureBased.Scenes.ScTutorial.UI;
using ProjectRuntime.Screens;
using ProjectRuntime.Tutorial;

namespace Pilot.Playing;

/// <summary>Does what a lesson's overlay shows: taps on, swipes, or taps where the hand points.</summary>
internal sealed class Pupil(Hand hand)
{
    /// <summary>Longer than the pointing hand takes to reach its mark once.</summary>
    private const float WatchSeconds = 1;

    private (PnlTutorial? Overlay, float Until, Vector2 Mark) _watch;

    public void Follow(PnlTutorial overlay)
    {
        if (overlay.PnlTutorialCanvasGroup.BlocksPointer)
            hand.Tap(Screen.Size / 2);
        else if (BattleManager.Instance?.UiManager is not { } hud)
            return;
        else if (Eyes.IsShown(overlay.container_swipe_motionRectTransform))
            hand.Swipe(Eyes.MiddleOf(hud.ButtonMiddleLane), new Vector2(0.2f * Screen.Width, 0));
        else if (ControlTaught(hud) is { } control)
            hand.Tap(Eyes.MiddleOf(control));
        else if (Eyes.IsShown(overlay.icon_pointerRectTransform))
            WatchTheHand(overlay);
    }

    private static UiControl? ControlTaught(BattleUiManager hud) =>
        World.Find<BattleTutorial>() switch
        {
            TutorialPart6 => hud.PnlBattle.ToggleAutoAimToggle,
            TutorialPart7 => hud.PlayerSkillButton.Button,
            _ => null,
        };

    // Its tip, the top left corner, comes down from the upper right onto the mark.
    private void WatchTheHand(PnlTutorial overlay)
    {
        var pointer = overlay.icon_pointerRectTransform;
        var tip = Eyes.MiddleOf(pointer) + pointer.Size * new Vector2(-0.5f, 0.5f) * pointer.RootCanvas!.ScaleFactor;
        if (_watch.Overlay != overlay)
            _watch = (overlay, Clock.RealTime + WatchSeconds, tip);

        _watch.Mark = Vector2.Min(_watch.Mark, tip);
        if (Clock.RealTime < _watch.Until)
            return;

        hand.Tap(_watch.Mark);
        _watch = default;
    }
}
