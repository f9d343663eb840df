using Keel.Ui;

namespace ProjectRuntime.Tutorial;

/// <summary>The captain's skill, once the player has aimed at something.</summary>
public sealed class TutorialPart7 : BattleTutorial
{
    protected override async Task TeachAsync()
    {
        var input = Input;
        Hud.PlayerSkillButton.Disabled = true;
        await Until(() => CanInterrupt);
        await Raised(moved => input.OnReticlePositionChange += moved, moved => input.OnReticlePositionChange -= moved);

        // The button works only while the pointer is in the aim area. Should it leave, as when the window shrinks,
        // the fight goes on until the player has aimed again.
        do await Until(() => CanInterrupt && Battle.UserHasValidTargetPoint());
        while (!await TryToTeachAsync());
        CompleteTutorial();
    }

    private async Task<bool> TryToTeachAsync()
    {
        var button = Hud.PlayerSkillButton;
        var rect = (UiRect)button.Button.Transform;
        Input.TargetingEnabled = false;
        var overlay = await PauseForStepAsync(1);
        overlay.SetMask(rect, Vector2.Zero, Vector3.One);
        await TappedOn(overlay);

        await ShowStepAsync(2);
        overlay.SetMask(rect, Vector2.Zero, Vector3.One);
        overlay.ShowTappingPointer();
        button.Disabled = false;
        var hasFired = await Raised(
            fired => button.OnPlayerActivateSkillEvent += fired,
            fired => button.OnPlayerActivateSkillEvent -= fired,
            unless: () => !Battle.UserHasValidTargetPoint()
        );

        button.Disabled = !hasFired;
        Input.TargetingEnabled = true;
        Resume();
        return hasFired;
    }
}
