/*
 * Plays real missions with an automatic pilot and checks difficulty, repeatability and the length
 * of boss fights. Each test prepares a save folder that stands just before a mission, and Play
 * hands its callback a rig for the Autopilot to steer. What happened is read from the battle
 * report, from the live battle, or from the save once Play has returned.
 */
using ProjectRuntime.Battle;

namespace Campaign.Tests;

public sealed class BattleTests
{
    public static TheoryData<int> Missions => [.. Enumerable.Range(1, Progress.MissionCount)];

    [Theory]
    [MemberData(nameof(Missions))]
    public void A_player_who_never_aims_or_dodges_loses(int mission)
    {
        using var save = SaveFolder.Before(mission, taught: true, autoAim: false);

        save.Play(rig => Assert.False(new Autopilot(rig, Skill.Idle).PlayMission(mission).Won));

        // The loss must also leave no trace of a victory in the save.
        Assert.DoesNotContain(mission, save.Read().Missions);
    }

    [Fact]
    public void One_seed_gives_the_same_run_twice_and_another_a_different_one()
    {
        var (first, again, other) = (Trace(seed: 5), Trace(seed: 5), Trace(seed: 6));

        // Positions are compared exactly and frame by frame, so even a slight drift or one extra
        // frame tells the runs apart.
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(7)]
    public void A_boss_can_be_broken_and_lasts_long_enough_to_use_every_ability(int mission)
    {
        using var save = SaveFolder.Before(mission, taught: true);
        save.Play(rig =>
        {
            var pilot = new Autopilot(rig, Skill.Good) { Goal = new Goal(mission) };
            // Stops as soon as the boss is in the battle, so that its abilities can be looked up
            // before the mission is played to its end.
            pilot.PlayUntil(() => BattleManager.Instance?.Enemies.Any(enemy => enemy.IsBoss) == true);
            var boss = BattleManager.Current.Enemies.Single(enemy => enemy.IsBoss);
            var lastAbility = boss.GetAllInChildren<EnemyPassiveSkill>().Max(ability => ability.InitialCooldown);

            var battle = pilot.PlayMission(mission);

            Assert.InRange(battle.BossBreaks, 1, 4);
            // Time spent broken does not count. If the slowest ability first came after 10 s and
            // the boss was broken twice for 5 s, the fight would have to last more than 10 + 20 =
            // 30 s.
            Assert.True(battle.BossSeconds - battle.BossBreaks * boss.BossBreakDuration > 2 * lastAbility);
        });
    }

    /// <summary>Frame by frame: the aim, and the sum of where all enemies are.</summary>
    private static List<(Vector3, Vector3)> Trace(int seed)
    {
        var trace = new List<(Vector3, Vector3)>();
        using var save = SaveFolder.Before(6);
        save.Play(
            rig =>
            {
                // The handler is attached before the mission starts, so recording covers it from
                // the first frame. Frames without a battle are skipped.
                rig.Stepped += () =>
                {
                    if (BattleManager.Instance is { } battle)
                        trace.Add(
                            (
                                battle.ReticlePosition,
                                battle.Enemies.Aggregate(Vector3.Zero, (sum, enemy) => sum + enemy.Transform.Position)
                            )
                        );
                };
                new Autopilot(rig, Skill.Ordinary).PlayMission(6);
            },
            seed
        );
        return trace;
    }
}
