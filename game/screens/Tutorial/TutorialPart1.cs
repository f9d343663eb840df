using ProjectRuntime.Battle;
using ProjectRuntime.FeatureBased.Scenes.ScTutorial.UI;

namespace ProjectRuntime.Tutorial;

/// <summary>The first battle: how to aim, and in the second section how to change lane.</summary>
public sealed class TutorialPart1 : BattleTutorial
{
    /// <summary>Seconds for which the first enemy is seen moving before the battle stops.</summary>
    private const float FirstLook = 0.5f;

    public required SceneObject LeftLane { get; set; }
    public required SceneObject MidLane { get; set; }
    public required SceneObject RightLane { get; set; }

    public Damageable? TargetDamageable { get; private set; }

    protected override async Task TeachAsync()
    {
        CurrentStep = 2;

        // The rings too: the lane lesson asks for a drag to the right, which must find the captain in the middle.
        Input.SetLaneChangeEnabled(false, false);
        Hud.SetLaneButtonsEnabled(false);
        Hud.PnlBattle.SetMenuEnabled(false);

        await TeachAimingAsync();
        CurrentStep = 4;

        // A lane change that is under way would never end in the pause, and no swipe counts during one.
        await Until(() => CanInterrupt && Battle.CurrentSectionIndex >= 1 && !Battle.IsChangingLanes);
        await TeachLanesAsync();
        CompleteTutorial();
    }

    private async Task TeachAimingAsync()
    {
        EnemyEntity? target;
        do
        {
            await AwaitTargetAsync(static _ => true);
            await Seconds(FirstLook);
            target = FindTarget(static _ => true);
        } while (target is null);

        TargetDamageable = target.Damageable;
        Input.TargetingEnabled = false;
        var overlay = await PauseForStepAsync(2);
        overlay.SetMaskPosition(target.Transform.Position, OverCreature);
        await TappedOn(overlay);

        await ShowStepAsync(3);
        overlay.SetMaskPosition(target.Transform.Position, OverCreature);
        overlay.ShowTappingPointer(target.Transform.Position, OverCreature);
        Input.TargetingEnabled = true;

        // A pointer that the creature has merely swum under picks nothing.
        await Until(() => IsLost(target) || (Input.TrackingTarget is not null && IsAimedAt(target)));
        Resume();
    }

    private async Task TeachLanesAsync()
    {
        Input.TargetingEnabled = false;
        var overlay = await PauseForStepAsync(4);
        ShowOuterLanes(overlay);
        overlay.SetMaskSquarePositionInstantiated(MidLane.Transform.Position);
        await TappedOn(overlay);
        CloseOverlay();

        overlay = await ShowStepAsync(5);
        ShowOuterLanes(overlay);
        overlay.ShowSwipe();

        var (input, swiped) = (Input, false);
        Action<bool> onUserChangeLane = _ => swiped = true;
        input.SetLaneChangeEnabled(false, true);
        input.OnChangeLaneEvent += onUserChangeLane;
        await Until(() => swiped);

        input.OnChangeLaneEvent -= onUserChangeLane;
        input.SetLaneChangeEnabled(true, true);
        input.TargetingEnabled = true;
        Hud.SetLaneButtonsEnabled(true);
        Resume();
    }

    private void ShowOuterLanes(PnlTutorial overlay)
    {
        overlay.SetMaskSquarePosition(LeftLane.Transform.Position);
        overlay.SetMaskSquarePositionInstantiated(RightLane.Transform.Position);
    }
}
