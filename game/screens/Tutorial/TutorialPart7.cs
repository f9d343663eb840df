namespace ProjectRuntime.Tutorial;

/// <summary>The captain's skill, once the player has aimed at something.</summary>
public sealed class TutorialPart7 : BattleTutorial
{
    protected override async Task TeachAsync()
    {
        var (input, button) = (Input, Hud.PlayerSkillButton);
        button.Disabled = true;
        await Until(() => CanInterrupt);
        await Raised(moved => input.OnReticlePositionChange += moved, moved => input.OnReticlePositionChange -= moved);

        // The button works only while the pointer is in the aim area.
        await Until(() => CanInterrupt && Battle.UserHasValidTargetPoint());
        input.TargetingEnabled = false;
        var overlay = await PauseForStepAsync(1);
        overlay.SetMaskPosition(button.Button.Transform.Position, Vector2.Zero, Hud.UiCamera);
        await TappedOn(overlay);

        await ShowStepAsync(2);
        overlay.SetMaskPosition(button.Button.Transform.Position, Vector2.Zero, Hud.UiCamera);
        overlay.ShowTappingPointer();
        button.Disabled = false;
        await Raised(
            fired => button.OnPlayerActivateSkillEvent += fired,
            fired => button.OnPlayerActivateSkillEvent -= fired
        );

        input.TargetingEnabled = true;
        Resume();
        CompleteTutorial();
    }
}
