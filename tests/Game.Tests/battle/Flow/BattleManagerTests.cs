/*
 * Checks the course of a battle from section to section: clearing, winning, losing, lane changes
 * and pauses. Most tests build an arena with short sections of their own, while the one on closed
 * lanes plays a real mission. Lane changes and spawns are often started without waiting for them,
 * so that the next steps fall in the middle of them; the order and the lengths of the runs in
 * between therefore matter.
 */
using Keel.Audio;
using Keel.Input;
using ProjectRuntime.Battle;
using static ProjectRuntime.Battle.BattleManager;

namespace Game.Tests.Battle;

public sealed class BattleManagerTests
{
    /// <summary>
    /// Makes a new section at each call, so the two sections of one battle do not share their data.
    /// </summary>
    private static SectionData OneBuoy => new() { InitialEnemySpawns = [new(Units.BellBuoy, 1, 0)] };

    [Fact]
    public void A_cleared_section_slides_away_for_the_next_and_the_last_one_wins()
    {
        using var stage = new ArenaStage(OneBuoy, OneBuoy);
        // The first section's map is kept here, because the battle will have moved on when its
        // removal is checked.
        var (battle, first) = (stage.Battle, stage.Battle.SectionMapData);
        // A shot without speed stays where it is, so its absence later shows that the transition
        // cleared it.
        stage.Shots.Launch(ArenaStage.Bullet(speed: 0), new() { StartingLocation = new Vector3(0, 9, 9) });

        stage.WinUntil(() => battle.IsInSectionTransition);
        // Asked for during the transition, this change must be refused, which leaves the captain
        // in the middle lane.
        battle.ChangeLaneAsync(Lane.Left).Forget();
        Assert.Empty(stage.Shots.Projectiles);
        Assert.Equal((false, Lane.Mid), (stage.Player.IsAttacking, battle.PlayerLane));

        stage.RunUntil(() => battle.EnvironmentManager!.IsMoving);
        var buoy = Assert.Single(battle.Enemies);
        // The next buoy is already there and rides in with its section, far ahead of the spawn
        // point that it reaches when fighting resumes.
        Assert.InRange(buoy.Transform.Position.Z, 44, 45);

        stage.RunUntil(() => battle.IsFighting);
        Near.Equal(ArenaStage.SpawnPoint(1), buoy.Transform.Position);
        // The section's count begins again at 0, while the total keeps the one kill from before.
        Assert.Equal((1, 0, 1), (battle.CurrentSectionIndex, battle.SectionKillCount, battle.TotalKillCount));
        Assert.Equal((false, true, false), (first.IsAlive(), stage.Player.IsAttacking, battle.BattleEnded));

        stage.WinUntil(() => battle.BattleEnded);
        Assert.Contains(RecordedSdk.Tracked("Mission1Won"), stage.Sdk.Calls);
    }

    [Fact]
    public void A_battle_ends_once_and_then_spawns_nothing()
    {
        using var stage = new ArenaStage();
        var (battle, boss) = (stage.Battle, stage.Place(0, 20, new EnemyEntity { IsBoss = true }));
        stage.Await(battle.PreloadEnemy(Units.Snapper));
        // This spawn is begun before the battle ends and the one below after it; neither may leave
        // an enemy behind.
        battle.SpawnEnemyAsync(Units.Snapper, ArenaStage.SpawnPoint(1), null, spawnAnimation: true).Forget();

        stage.Ship.KillSelf();
        stage.Step();
        // The boss dies after the ship, which must not turn the defeat into a victory or report
        // the end a second time.
        boss.Damageable.KillSelf();
        battle.SpawnEnemyAsync(Units.Snapper, ArenaStage.SpawnPoint(1), null, spawnAnimation: false).Forget();
        stage.Run(1.5f);

        Assert.Empty(battle.Enemies);
        Assert.Single(stage.Sdk.Calls, call => call.Contains("mission_complete"));
        Assert.Contains(RecordedSdk.Tracked("Mission1Lost"), stage.Sdk.Calls);
    }

    /// <summary>
    /// When a boss's death wins the battle, the buoy released by a dying enemy may not join, so 0
    /// are left. The K key kills without ending the battle, so the buoy joins during the pass and 1
    /// is left.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_kill_pass_survives_enemies_that_leave_and_join_meanwhile(bool victory, int left)
    {
        using var stage = new ArenaStage(ArenaStage.Endless(), OneBuoy);
        stage.Unit(Units.BellBuoy).Require<EnemyEntity>().SpawnFx = null;
        // Just three frames are run after the kill, so the buoy is loaded beforehand to be able to
        // appear within them.
        stage.Await(stage.Battle.PreloadEnemy(Units.BellBuoy));
        EnemyEntity[] enemies =
        [
            stage.Place(-9, 20, stage.Unit(Units.HealingChest)),
            stage.Place(0, 20, new OnDeathSpawn { ToSpawnId = Units.BellBuoy }),
            stage.Place(9, 20),
        ];

        if (victory)
            stage.Place(0, 30, new EnemyEntity { IsBoss = true }).Damageable.Damage(100);
        else
        {
            InputQueue.KeyDown(Key.K);
            InputQueue.KeyUp(Key.K);
        }
        stage.Step(3);

        Assert.All(enemies, enemy => Assert.True(enemy.Damageable.Destroyed));
        Assert.Equal((victory, left), (stage.Battle.BattleEnded, stage.Battle.Enemies.Count));
    }

    [Fact]
    public void A_newer_lane_change_finishes_in_place_of_an_older_and_a_refused_one_does_not_count()
    {
        using var stage = new ArenaStage();
        var battle = stage.Battle;
        battle.MissionData.AvailableLanes = [Lane.Left, Lane.Mid];
        // Neither going to the lane he is already in nor to the closed right one may raise the
        // count.
        stage.Await(battle.ChangeLaneAsync(Lane.Mid));
        stage.Await(battle.ChangeLaneAsync(Lane.Right));
        Assert.Equal(0, battle.CaptainLaneChange);

        battle.ChangeLaneAsync(Lane.Left).Forget();
        stage.Run(0.3f);
        battle.ChangeLaneAsync(Lane.Mid).Forget();
        stage.Run(0.4f);
        // At 0.7 seconds the older change, begun at 0, must not have ended the newer one, begun at
        // 0.3. That one is over by 0.85, and both count.
        Assert.Equal((true, false), (battle.IsChangingLanes, stage.Player.IsAttacking));

        stage.Run(0.15f);
        Assert.Equal((false, true, 2), (battle.IsChangingLanes, stage.Player.IsAttacking, battle.CaptainLaneChange));
        Near.Equal(battle.GetLanePosition(Lane.Mid), stage.Player.Transform.Position);
    }

    [Fact]
    public void A_lane_that_the_mission_keeps_closed_is_boarded_up_and_knocks_when_the_captain_is_sent_there()
    {
        using var stage = new MissionStage(5);
        var (battle, sea) = (stage.Battle, stage.Battle.EnvironmentManager!);
        // Boards must show on exactly those lanes that the mission does not offer, compared in the
        // order of the enum.
        Assert.Equal(
            Enum.GetValues<Lane>().Select(lane => !battle.MissionData.IsLaneAvailable(lane)),
            new[] { sea.LeftLaneClosed, sea.MidLaneClosed, sea.RightLaneClosed }.Select(closed =>
                closed!.SceneObject.ActiveSelf
            )
        );
        var boards = sea.RightLaneClosed!;

        // Both ways of sending him are tried, a click on the lane's button and a drag of 60 to the
        // right from the middle one.
        foreach (
            var sendThere in new Action[]
            {
                () => stage.Click(stage.Hud.ButtonRightLane),
                () => stage.Drag(UiStage.CenterOf(stage.Hud.ButtonMiddleLane), new Vector2(60, 0)),
            }
        )
        {
            Assert.Equal("closed", boards.CurrentState().Name);
            sendThere();
            stage.Step();

            Assert.Equal("knock", boards.CurrentState().Name);
            Assert.Contains(
                World.FindAll<SoundSource>(),
                source => source is { IsPlaying: true, Clip.Name: var name } && name.StartsWith("wood")
            );
            // Gives the knock time to return to the closed state, from which the next attempt has
            // to start.
            stage.Run(0.6f);
        }

        Assert.Equal((Lane.Mid, false, 0), (battle.PlayerLane, battle.IsChangingLanes, battle.CaptainLaneChange));
        Assert.Equal("closed", boards.CurrentState().Name);
    }

    [Fact]
    public void Time_stands_still_until_the_last_reason_for_a_pause_is_gone()
    {
        using var stage = new ArenaStage();
        var (battle, before) = (stage.Battle, stage.Battle.GameTimeElapsed);

        battle.Pause(PauseType.Settings);
        battle.Pause(PauseType.Tutorial);
        // One reason is lifted while the other remains, so the full second that follows must not
        // count; just the last 0.5 does.
        battle.UnPause(PauseType.Settings);
        stage.Run(1);
        battle.UnPause(PauseType.Tutorial);
        stage.Run(0.5f);

        Assert.Equal(before + 0.5f, battle.GameTimeElapsed, 0.01f);
    }
}
