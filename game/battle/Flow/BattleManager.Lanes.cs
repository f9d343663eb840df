/*
 * Moves the captain between lanes. ChangeLaneAsync records the new lane, silences the guns and
 * starts the slide, then waits in ResumePlayerAttackingAsync, which lets them fire again. The
 * token ties successive changes together: a newer one ends the older wait, so the closing steps
 * run once, for the lane chosen last.
 */
using ProjectRuntime.FeatureBased.AnimationSystem;
using TarnRuntime.Util;

namespace ProjectRuntime.Battle;

public sealed partial class BattleManager
{
    private readonly SimpleToken _token = new();

    /// <summary>Where the captain stands, or is heading.</summary>
    public Lane PlayerLane { get; private set; }

    public bool IsChangingLanes { get; private set; }

    /// <summary>How many lane changes were accepted.</summary>
    public int CaptainLaneChange { get; private set; }

    public Vector3 GetLanePosition(Lane lane) => SectionMapData.PlayerPoints[(int)lane].Object.Position;

    /// <summary>A newer change cancels this task and finishes in its place.</summary>
    public async Task ChangeLaneAsync(Lane newLane)
    {
        if (!IsLive || Player is not { } player)
            return;
        if (newLane == PlayerLane || IsInSectionTransition)
            return;
        if (!MissionData.IsLaneAvailable(newLane))
        {
            EnvironmentManager.ShowLaneClosed(newLane);
            return;
        }

        IsChangingLanes = true;
        CaptainLaneChange++;
        var token = _token.CreateNewToken().Token;
        // Set before the slide ends, so a repeated request for this lane is refused on the way,
        // while one for another lane, even the lane just left, is accepted.
        PlayerLane = newLane;
        EnvironmentManager.SetActiveLane(null);

        player.StopAttacking();
        player.Play(AnimationType.ChangeLane, isLooped: false);
        player.ShowLaneChangeFx();
        _ = player.Transform.TweenPosition(GetLanePosition(newLane), LaneChangeDuration);
        await ResumePlayerAttackingAsync(token);
        if (!IsLive)
            return;

        player.Play(AnimationType.Idle, isLooped: true);
        EnvironmentManager.SetActiveLane(newLane);
        IsChangingLanes = false;
    }

    public async Task ResumePlayerAttackingAsync(CancellationToken token)
    {
        // As long as the slide, so the guns stay silent until the captain arrives.
        await Wait.Seconds(LaneChangeDuration, token);
        StartAttacking();
    }
}
