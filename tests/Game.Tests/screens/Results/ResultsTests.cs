/*
 * Checks where the results of a battle let the player go, and with which words. A test sets up the
 * save through MissionStage, ends the fight with Win or Lose, and after a victory pages through to
 * the last view. Choices and LabelOf then read the buttons on offer, and Destination waits for the
 * battle to go away and names the place reached as "map", "survey" or "mission N".
 */
using Game.Tests.Battle;
using Keel.Input;
using Keel.Ui;
using ProjectRuntime.Battle;
using ProjectRuntime.Managers;
using ProjectRuntime.Scenes;
using ProjectRuntime.Screens;

namespace Game.Tests.Screens;

public sealed class ResultsTests
{
    private const string Return = "Let us return back to Mission Selection screen!";
    private const string AskSurvey = "You've completed All Missions! Would you like to participate in the Survey?";
    private const string AskNext = "You've completed Reef! Shall we continue toward the next stage, Captain?";

    /// <summary>
    /// A null message means that the rewards are shown in place of the two lines of text. Labels
    /// are listed exit button first, so "No|Yes" puts No on the exit button and Yes on the next
    /// one.
    /// </summary>
    [Theory]
    [InlineData(1, true, false, null, "Home|Next", "Home", "map")]
    [InlineData(1, true, false, null, "Home|Next", "Next", "mission 2")]
    [InlineData(1, false, false, AskNext, "No|Yes", "No", "map")]
    [InlineData(1, false, false, AskNext, "No|Yes", "Yes", "mission 2")]
    [InlineData(7, true, false, AskSurvey, "No|Yes", "No", "map")]
    [InlineData(7, true, false, AskSurvey, "No|Yes", "Yes", "survey")]
    [InlineData(7, false, false, $"You've completed all missions! {Return}", "Home", "Home", "map")]
    [InlineData(7, true, true, $"You've completed all missions and the survey! {Return}", "Home", "Home", "map")]
    public void Each_victory_has_its_words_and_its_ways_on(
        int mission,
        bool firstClear,
        bool surveyDone,
        string? message,
        string labels,
        string choice,
        string destination
    )
    {
        // A replay is made by putting the mission in the completed list beforehand. The same
        // single entry is expected at the end, so a replay must not add it twice.
        using var stage = new MissionStage(
            mission,
            save => (save.CompletedMissions, save.SurveyCompleted) = (firstClear ? [] : [mission], surveyDone)
        );
        // The fixed name makes the message predictable, as AskNext contains "Reef".
        stage.Battle.MissionData.MissionName = "Reef";
        var results = stage.Win();
        stage.PageThrough(results);

        var (line1, line2) = (results.VictoryLine1Text, results.VictoryLine2Text);
        // The two lines are joined with a space before the comparison, so a message in the table
        // may be split between them at any space.
        Assert.Equal(message, line1.IsShown() ? $"{line1.Text} {line2.Text}" : null);
        Assert.Equal(message is null, results.VictoryContainerRewardsRect.IsShown());
        Assert.Equal(labels, string.Join('|', Choices(results).Select(LabelOf)));
        stage.Press(Choices(results).Single(button => LabelOf(button) == choice));

        Assert.Equal(destination, Destination(stage));
        Assert.Equal([mission], SettingsManager.Instance.CompletedMissions);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void Until_the_map_has_given_its_lesson_the_only_way_on_is_home(int mission)
    {
        // Only lesson 1 is done here. Mission 1 would otherwise offer Next, and mission 7 has its
        // survey done, so in both cases Home alone must remain.
        using var stage = new MissionStage(
            mission,
            save => (save.CompletedTutorials, save.SurveyCompleted) = ([1], true)
        );
        var results = stage.Win();
        stage.PageThrough(results);

        Assert.Equal("Home", LabelOf(Assert.Single(Choices(results))));
        stage.Press(Choices(results).Single());

        Assert.Equal("map", Destination(stage));
    }

    [Theory]
    [InlineData(true, "mission 2")]
    [InlineData(false, "map")]
    public void After_a_defeat_the_first_of_two_quick_choices_counts(bool retry, string destination)
    {
        using var stage = new MissionStage(2);
        var results = stage.Lose();
        stage.Run(3);
        // A defeat holds time at 0 and skips the view with the stars.
        Assert.Equal((0, false), (Clock.TimeScale, results.TrialsContainerRect.IsShown()));

        UiButton[] buttons = [results.DefeatRetryButton, results.DefeatExitButton];
        // Both clicks are queued with no frame run between them, so they reach the game together.
        // The order decides: with retry first the mission starts again and mission_start has been
        // reported twice, and with exit first it stays at one.
        foreach (var point in (retry ? buttons : buttons.Reverse()).Select(UiStage.CenterOf))
        {
            InputQueue.MouseDown(point);
            InputQueue.MouseUp(point);
        }

        Assert.Equal(destination, Destination(stage));
        Assert.Equal(retry ? 2 : 1, stage.Sdk.Calls.Count(call => call.Contains("mission_start")));
    }

    [Fact]
    public void Results_that_cannot_be_loaded_lead_to_the_map_with_the_victory_kept()
    {
        using var stage = new MissionStage();
        stage.Mislay(nameof(PnlPostBattle));

        stage.Battle.ShowVictory();

        Assert.Equal("map", Destination(stage));
        // The clear is saved even though the results panel never appears, so the save cannot
        // depend on that panel.
        Assert.Equal([1], SettingsManager.Instance.CompletedMissions);
        Assert.NotEmpty(stage.TakeErrors());
    }

    /// <summary>
    /// The order of the array is the order of the labels in the tests, exit before next.
    /// </summary>
    private static IEnumerable<UiButton> Choices(PnlPostBattle results) =>
        new[] { results.VictoryExitButton, results.VictoryNextButton }.Where(Sight.IsShown);

    private static string LabelOf(UiButton button) => button.GetInChildren<UiText>()!.Text;

    /// <summary>
    /// The HUD goes away with its battle, which marks the real departure even when the same mission
    /// is started again. One more second lets the next scene settle, and time must run normally
    /// there. The survey is looked for only on the home scene, because choosing it also ends there.
    /// </summary>
    private static string Destination(MissionStage stage)
    {
        stage.RunUntil(() => !stage.Hud.IsAlive());
        stage.Run(1);
        Assert.Equal(1, Clock.TimeScale);
        return SceneManager.Instance.CurrentScene is not ScHome
                ? $"mission {BattleManager.Current.MissionData.MissionId}"
            : stage.Sdk.Calls.Exists(call => call.StartsWith("ShowSurvey")) ? "survey"
            : "map";
    }
}
