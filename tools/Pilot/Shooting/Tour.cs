using Keel.Rendering;
using Keel.Ui;
using Pilot.Hands;
using Pilot.Hosting;
using Pilot.Playing;
using ProjectRuntime.Battle;
using ProjectRuntime.Screens;

namespace Pilot.Shooting;

/// <summary>The legs of an outing. The Pilot plays them, and lingers where a player would look.</summary>
internal sealed class Tour(Rig rig, Outing outing, Func<bool> isOver)
{
    /// <summary>Seconds for which a screen is left alone: long enough for all on it to have arrived.</summary>
    public const float Look = 2.6f;

    private static readonly Vector3 FarOffToTheLeft = new(-40, 0, 60);

    private readonly Autopilot _pilot = new(rig, outing.Skill) { Goal = new Goal(outing.Mission) };
    private readonly Hand _hand = new(new QueuedMouse(), Skill.Good, new Dice(rig.Options.Seed));

    /// <summary>Fights the mission out, and goes through its results and back to the map.</summary>
    public void Fight()
    {
        PlayUntil(() => _pilot.Sight >= Sight.Defeat);
        _pilot.Goal = new Goal(Survey: outing.Mission == Progress.MissionCount);
        PlayUntil(() => Eyes.Look() == Sight.Map);
    }

    /// <summary>Fights a little, opens both pages of the menu, and goes on in a window of another shape.</summary>
    public void PauseAndResize()
    {
        PlayUntil(() => Cues.Battle is { TotalKillCount: > 3, Enemies.Count: > 1 } && _pilot.Sight == Sight.Fight);
        _pilot.Goal = _pilot.Goal with { Leaves = true };
        PlayUntil(() => _pilot.Sight == Sight.Menu);
        Tap(World.Find<PnlBattleMenu>()?.TrialToggle);
        _pilot.Goal = _pilot.Goal with { Leaves = false };
        PlayUntil(() => _pilot.Sight == Sight.Fight);

        rig.Window!.Resize(Screen.Width > 1.5f * Screen.Height ? new Vector2(1100, 820) : new Vector2(1600, 700));
        PlayUntil(() => BattleManager.Current.BattleEnded);
    }

    /// <summary>Wins the mission, and asks what its first reward is.</summary>
    public void FightAndAsk()
    {
        PlayUntil(Cues.ShowsRewards);
        Tap(World.Find<thumbnail_resources>()?.ThumbnailButton);
        Fight();
    }

    /// <summary>Sends the captain once to a lane that the mission keeps closed, and then fights the mission out.</summary>
    public void TryAClosedLaneAndFight()
    {
        PlayUntil(() => Cues.Battle is { IsFighting: true });
        var mission = BattleManager.Current.MissionData;
        if (World.Find<BattleUiManager>() is { } hud)
            foreach (var lane in Enum.GetValues<Lane>().Where(lane => !mission.IsLaneAvailable(lane)).Take(1))
                Tap(Eyes.MiddleOfLane(hud, lane));
        Fight();
    }

    /// <summary>
    /// For a player who does nothing else: aims at a crate, and once it has broken, far off over the sea to the left.
    /// Once a charger has reached the rail in the middle lane, steps in front of one in each outer lane. There the next
    /// charger to rear up at the rail is clicked on its head, as it is drawn.
    /// </summary>
    public void ShootACrateAndLose()
    {
        PlayUntil(() => Cues.Battle is { IsFighting: true });
        if (World.Find<PropEntity>() is { } crate)
        {
            Tap(Camera.Main!.WorldToScreen(crate.Transform.Position + Vector3.UnitY / 2).XY());
            PlayUntil(() => !crate.IsAlive() || crate.Damageable is not { Destroyed: false });
            Tap(Camera.Main!.WorldToScreen(FarOffToTheLeft).XY());
        }

        PlayUntil(() => HasCrashedInto(Lane.Mid));
        foreach (var lane in (Lane[])[Lane.Left, Lane.Right])
        {
            PlayUntil(() => Cues.Enemy(enemy => IsChargingAt(enemy, lane)) is not null);
            if (World.Find<BattleUiManager>() is { } hud)
                Tap(Eyes.MiddleOfLane(hud, lane));
            PlayUntil(() => HasCrashedInto(lane));
        }

        PlayUntil(() => Cues.Enemy(Cues.IsRearingAtTheCaptain) is not null);
        if (Cues.Enemy(Cues.IsRearingAtTheCaptain) is { HeadJoint: { } head } charger)
            Strike(() => charger.Despawning ? null : Camera.Main!.WorldToScreen(head.Transform.Position).XY());
        Fight();
    }

    /// <summary>A charger has bitten the ship where the captain stands in that lane, or the battle is over.</summary>
    private static bool HasCrashedInto(Lane lane) =>
        BattleManager.Current is not { BattleEnded: false } battle
        || (
            battle.PlayerLane == lane
            && World
                .FindAll<EnemyEntity>()
                .Exists(enemy =>
                    enemy is { Despawning: true, Damageable.Destroyed: false }
                    && MathF.Abs(enemy.Transform.Position.X - battle.GetLanePosition(lane).X) < 1.5f
                )
        );

    /// <summary>On its run at the rail in that lane, near enough for the captain to roll in front of it in time.</summary>
    private static bool IsChargingAt(EnemyEntity enemy, Lane lane) =>
        enemy is { Despawning: false }
        && enemy.Get<BasicEnemyMeleeAI>() is { CurrentState: BasicEnemyMeleeAI.AIState.MovingToPlayerShip }
        && enemy.Transform.Position.Z is > 4 and < 10
        && MathF.Abs(enemy.Transform.Position.X - BattleManager.Current.GetLanePosition(lane).X) < 1;

    private void PlayUntil(Func<bool> condition)
    {
        var seen = _pilot.Sight;
        _pilot.PlayUntil(() =>
        {
            if (_pilot.Sight != seen && (seen = _pilot.Sight) is not (Sight.Loading or Sight.Fight))
                Linger();
            return isOver() || condition();
        });
    }

    private void Tap(UiControl? control)
    {
        if (control is null)
            return;

        Linger();
        Tap(Eyes.MiddleOf(control));
        Linger();
    }

    private void Strike(Func<Vector2?> spot)
    {
        for (_hand.Strike(spot); _hand.IsBusy; rig.Step())
            _hand.Step();
    }

    private void Tap(Vector2 point)
    {
        for (_hand.Tap(point); _hand.IsBusy; rig.Step())
            _hand.Step();
    }

    private void Linger()
    {
        for (var end = Clock.RealTime + Look; Clock.RealTime < end; )
            rig.Step();
    }
}
