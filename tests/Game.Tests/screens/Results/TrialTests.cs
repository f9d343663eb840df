/*
 * Checks the three trial stars of a mission: when they are earned, saved, reported and shown.
 * Tests set the limits in the mission data or the earlier stars in the save, end the battle with
 * Win or Lose, and then read the save, the results panel or the calls recorded by the stage's Sdk.
 * Reports narrows those calls to the ones about trials.
 */
using Game.Tests.Battle;
using ProjectRuntime.Managers;

namespace Game.Tests.Screens;

public sealed class TrialTests
{
    /// <summary>
    /// Both limits sit on a knife edge: 0.99 seconds passes a limit of 1 and 1.01 fails, while 700
    /// of 1000 health passes a limit of 70 percent and 699 fails.
    /// </summary>
    [Theory]
    [InlineData(-0.01f, 0, true, true)]
    [InlineData(0.01f, 0, false, true)]
    [InlineData(-0.01f, 1, true, false)]
    public void The_limits_of_time_and_health_are_exact(float late, int tooMuchDamage, bool inTime, bool inHealth)
    {
        using var stage = new MissionStage();
        var (mission, ship) = (stage.Battle.MissionData, stage.Player.Damageable);
        (mission.Trial2Arg, mission.Trial3Arg) = (1, 70);
        stage.Run(0.95f);
        // One last frame is cut to the length that is missing. With 0.95 seconds gone and late at
        // -0.01 it lasts 0.04, which ends at 0.99 whatever the earlier frames added up to.
        stage.Engine.RunFrame(1 + late - stage.Battle.GameTimeElapsed);
        // A maximum of 1000 makes one point of damage a tenth of a percent, fine enough to test
        // the edge.
        ship.MaxHealthPoints = 1000;
        ship.ResetHealthPoints();
        ship.Damage(300 + tooMuchDamage);

        stage.Win();

        Assert.Equal([true, inTime, inHealth], SettingsManager.Instance.GetTrialStatus(1)!);
        Assert.Equal(
            (inTime, inHealth),
            (Reports(stage).Any(call => call.Contains("trial_2")), Reports(stage).Any(call => call.Contains("trial_3")))
        );
    }

    /// <summary>
    /// Winning mission 2 opens 3 when only 1 was cleared. With 1 to 3 cleared the highest is
    /// already 4, and with all seven it stays at 7. First clear refers to the star, first victory
    /// to the mission, so a replay can have one without the other.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 }, false, "true", "true", 3)]
    [InlineData(new[] { 1, 2, 3 }, false, "true", "false", 4)]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7 }, true, "false", "false", 7)]
    public void The_reports_say_what_is_new_and_how_far_the_player_is(
        int[] cleared,
        bool hadTheStar,
        string firstClear,
        string firstVictory,
        int highest
    )
    {
        using var stage = new MissionStage(
            2,
            save =>
            {
                save.CompletedMissions = [.. cleared];
                // The third star is never held beforehand, so its report is expected in all cases.
                save.SetTrialStatus(2, [hadTheStar, hadTheStar, false]);
            }
        );

        stage.Win();

        Assert.Equal(
            [
                $$"""TraceEvent trial_2_cleared {"mission_id":2,"is_first_clear":{{firstClear}},"is_first_victory":{{firstVictory}},"highest_mission_unlocked":{{highest}}}""",
                """TraceEvent trial_3_cleared {"mission_id":2}""",
            ],
            Reports(stage)
        );
    }

    [Fact]
    public void A_defeat_earns_nothing_and_costs_no_star()
    {
        using var stage = new MissionStage(2, save => save.SetTrialStatus(2, [false, false, true]));

        stage.Lose();

        var save = SettingsManager.Instance;
        Assert.Equal([false, false, true], save.GetTrialStatus(2)!);
        // These are the counts of a fresh save: no clears, the one starting weapon and no levels.
        // The defeat must leave them so.
        Assert.Equal((0, 1, 0), (save.CompletedMissions.Count, save.UnlockedWeapons.Count, save.WeaponLevels.Count));
        Assert.Empty(Reports(stage));
    }

    /// <summary>
    /// Things appear half a second apart, and a star not earned leaves no gap: with only the first
    /// star, the button follows at 1 second instead of 2.
    /// </summary>
    [Theory]
    [InlineData(true, true, new[] { 0.5f, 1, 1.5f, 2 })]
    [InlineData(false, true, new[] { 0.5f, 1, 1.5f })]
    [InlineData(false, false, new[] { 0.5f, 1 })]
    public void The_stars_ever_earned_come_one_by_one_and_then_the_button(bool second, bool third, float[] times)
    {
        using var stage = new MissionStage(1, save => save.SetTrialStatus(1, [true, second, third]));
        // Nobody can win in 0 seconds or with 101 percent health, so this victory earns neither
        // star, and any shown beyond the first comes from the save.
        var mission = stage.Battle.MissionData;
        (mission.Trial2Arg, mission.Trial3Arg) = (0, 101);
        var results = stage.Win();
        stage.RunUntil(results.TrialsContainerRect.IsShown);

        var start = Clock.RealTime;
        // Only the earned stars enter the list, with the button last, so it lines up with the
        // expected times one to one.
        Component[] things =
        [
            results.TrialContainer1.Star.Transform,
            .. second ? [results.TrialContainer2.Star.Transform] : Array.Empty<Component>(),
            .. third ? [results.TrialContainer3.Star.Transform] : Array.Empty<Component>(),
            results.TrialsNextButton,
        ];
        foreach (var (thing, time) in things.Zip(times))
        {
            stage.RunUntil(thing.IsShown);
            Assert.Equal(time, Clock.RealTime - start, 0.05f);
        }

        Assert.Equal(
            (second, third),
            (results.TrialContainer2.Star.ActiveSelf, results.TrialContainer3.Star.ActiveSelf)
        );
        Assert.Equal($"{mission.MissionName} Cleared!", results.TrialsMissionText.Text);
        Assert.Equal("Clear Mission with 101% or more HP left", results.TrialContainer3.TrialText.Text);
    }

    private static IEnumerable<string> Reports(MissionStage stage) =>
        stage.Sdk.Calls.Where(call => call.Contains("trial_"));
}
