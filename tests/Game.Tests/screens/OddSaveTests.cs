/*
 * Feeds the game saves with unknown missions, weapons, levels or lessons and plays on from them.
 * The map and lesson tests start a ShellStage from raw JSON and press start, while the weapon test
 * alters the save of a MissionStage before its battle. Each passes only if play goes on normally:
 * a sensible mission is selected, guns kill and rewards arrive, or the missing lesson begins.
 */
using Game.Tests.Battle;
using Game.Tests.Shell;
using ProjectRuntime.Battle;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.Managers;
using ProjectRuntime.Tutorial;

namespace Game.Tests.Screens;

/// <summary>Saves that are well formed but that this version of the game would not have written.</summary>
public sealed class OddSaveTests
{
    /// <summary>
    /// The selected mission follows the known clears only: 1 and 2 lead to 3 whatever 99 says, -4
    /// adds nothing to 1, and with 1 to 8 cleared the choice stops at 7.
    /// </summary>
    [Theory]
    [InlineData("[1,2,99]", 3)]
    [InlineData("[1,-4]", 2)]
    [InlineData("[1,2,3,4,5,6,7,8]", 7)]
    public void Unknown_missions_open_nothing_on_the_map(string cleared, int selected)
    {
        // With two dollar signs only double braces insert a value, so the JSON keeps its single
        // ones. The trials are JSON inside a string, hence the escaped quotes, and mission 3 has
        // four flags where three are usual.
        using var stage = new ShellStage(
            $$"""
            {"CompletedMissions":{{cleared}},"CompletedTutorials":[1,2,42],"LastViewedMissionUnlock":100,
             "TrialsDictionary":"{\"99\":[true],\"2\":[true],\"3\":[true,true,true,true]}"}
            """
        );

        stage.PressStart();
        var map = stage.WaitFor<PnlMissionSelect>();
        stage.Run(2);

        Assert.Equal((selected, false), (map.SelectedNode.MissionId, map.SelectedNode.IsLocked));
    }

    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 99 }, 99)]
    [InlineData(new[] { 1, 1, -3 }, -1)]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, 99)]
    public void With_unknown_weapons_and_levels_the_guns_still_sink_creatures_and_the_rewards_come(
        int[] weapons,
        int level
    )
    {
        using var stage = new MissionStage(
            1,
            save =>
            {
                save.UnlockedWeapons = [.. weapons];
                // Distinct is needed because ToDictionary throws on a repeated key, and one case
                // lists weapon 1 twice.
                save.WeaponLevels = weapons.Distinct().ToDictionary(id => id, _ => level);
                // Mission 99 is unknown, so mission 1 still counts as a first clear. It is added
                // after 99, which gives the [99, 1] expected at the end.
                save.CompletedMissions = [99];
                save.AutoAimActivated = true;
            }
        );
        var kills = 0;
        stage.Battle.OnKillEnemyEvent += _ => kills++;

        stage.RunUntil(() => kills >= 2);
        var results = stage.Win();
        stage.PageThrough(results);
        stage.Press(results.VictoryNextButton);

        // The next button starts another battle, so the wait is for a different current battle
        // that has also started.
        stage.RunUntil(() => BattleManager.Current != stage.Battle && BattleManager.Current.BattleStarted);
        Assert.Equal([99, 1], SettingsManager.Instance.CompletedMissions);
    }

    [Fact]
    public void A_first_mission_won_without_its_lesson_is_played_again_with_it()
    {
        // Lesson 1 is missing although mission 1 is cleared, so start must lead into that lesson
        // and not to the map.
        using var stage = new ShellStage("""{"CompletedMissions":[1,2],"CompletedTutorials":[2]}""");

        stage.PressStart();

        var lesson = stage.WaitFor<TutorialPart1>();
        stage.RunUntil(() => lesson.WaitForUserToCompleteStep);
    }
}
