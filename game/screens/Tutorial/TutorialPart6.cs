/*
 * Stops the battle once it may be interrupted, points at the auto-aim switch, and completes when
 * the battle panel reports a toggle.
 */
using Keel.Ui;

namespace ProjectRuntime.Tutorial;

/// <summary>The auto-aim switch.</summary>
public sealed class TutorialPart6 : BattleTutorial
{
    public required UiRect AutoAimToggle { get; set; }

    protected override async Task TeachAsync()
    {
        await Until(() => CanInterrupt);
        var overlay = await PauseForStepAsync(1);
        overlay.SetMask(AutoAimToggle, Vector2.Zero, Vector3.One);
        overlay.ShowTappingPointer();

        // The local makes both lambdas use one panel, so the handler leaves the object it joined.
        var controls = Hud.PnlBattle;
        await Raised(done => controls.OnToggleAutoAimEvent += done, done => controls.OnToggleAutoAimEvent -= done);
        Resume();
        CompleteTutorial();
    }
}
