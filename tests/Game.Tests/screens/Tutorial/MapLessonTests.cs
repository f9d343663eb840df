/*
 * Checks the lesson given on the mission map, from the moment its overlay appears to the battle
 * that follows it. The tests share one ShellStage, whose save decides where Start leads and
 * whether the lesson is due. OpenMap goes through the title to the map, and FightAt waits until a
 * battle can be decided. The lesson ends on the first tap, which the overlay takes; only a second
 * tap reaches the battle button beneath.
 */
using Game.Tests.Shell;
using ProjectRuntime.Battle;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.FeatureBased.Scenes.ScTutorial.UI;
using ProjectRuntime.Managers;
using ProjectRuntime.Scenes;
using ProjectRuntime.Screens;

namespace Game.Tests.Screens;

public sealed class MapLessonTests : IDisposable
{
    /// <summary>
    /// Mission 1 is won and lesson 1 learnt, which Start needs to lead to the map, and lesson 2 is
    /// still to come.
    /// </summary>
    private readonly ShellStage _stage = new("""{"CompletedMissions":[1],"CompletedTutorials":[1]}""");

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_first_tap_only_turns_the_page_and_the_hand_stays_on_the_battle_button()
    {
        var map = OpenMap();
        _stage.Run(0.9f);
        Assert.Null(World.Find<PnlTutorial>());
        var overlay = _stage.WaitFor<PnlTutorial>();
        // The window changes while the ship is sailing, so the hand has to follow the button to
        // its new place. ShipMoveSpeed is used as the seconds a voyage takes, and the extra second
        // lets it end.
        Screen.Size = new Vector2(1024, 768);
        _stage.Run(map.ShipMoveSpeed + 1);
        Sight.AssertAt(UiStage.CenterOf(map.ButtonBattleButton), overlay.Transform.Children.First());

        _stage.Click(map.ButtonBattleButton);
        _stage.Run(1);
        Assert.Equal([1, 2], SettingsManager.Instance.CompletedTutorials);
        Assert.Equal(
            ["""TraceEvent tutorial_step {"step_id":2}""", RecordedSdk.Tracked("Tutorial2Completed")],
            _stage.Sdk.Calls.TakeLast(2)
        );
        // After the tap the text is gone and the hand alone remains, still showing which button to
        // press.
        Assert.Same(overlay.icon_pointerRectTransform, Assert.Single(overlay.Transform.Children, Sight.IsShown));

        _stage.Click(map.ButtonBattleButton);
        _stage.WaitFor<ScBattle>();
        Assert.Equal((2, false), (BattleManager.Current.MissionData.MissionId, overlay.IsAlive()));
    }

    /// <summary>
    /// The frame counts straddle the moment at which the overlay opens, so the tap may fall on
    /// either side of it.
    /// </summary>
    [Theory]
    [InlineData(58)]
    [InlineData(59)]
    [InlineData(60)]
    [InlineData(61)]
    public void A_battle_started_just_as_the_lesson_opens_does_not_inherit_its_overlay(int frames)
    {
        // With mission 2 already viewed the ship need not sail, so the battle button can be
        // pressed from the start.
        SettingsManager.Instance.LastViewedMissionUnlock = 2;
        var map = OpenMap();
        _stage.Step(frames);

        _stage.Click(map.ButtonBattleButton);
        _stage.Run(1);

        // The overlay may have been quick enough to take the tap.
        Assert.True(map.IsAlive() || PanelManager.Instance.Count == 0);
        // Two outcomes are allowed. If the overlay took the tap, the map lives on and lesson 2 is
        // complete; if the button took it, the map is gone and the lesson stays open for a later
        // visit.
        Assert.Equal(map.IsAlive(), SettingsManager.Instance.CompletedTutorials.Contains(2));
    }

    [Fact]
    public void A_defeat_in_the_first_mission_leads_to_a_map_without_the_lesson_which_waits_for_the_first_victory()
    {
        // One who has learnt to aim, but not yet won.
        SettingsManager.Instance.CompletedMissions = [];
        _stage.PressStart();
        FightAt(_stage.WaitFor<ScBattle>()).Player!.Damageable.KillSelf();
        var results = _stage.WaitFor<PnlPostBattle>();
        // The exit button is shown before it accepts a click, so both conditions are awaited.
        _stage.RunUntil(() => results.DefeatExitButton.IsShown() && results.DefeatExitButton.Enabled);
        _stage.Run(0.5f);
        _stage.Click(results.DefeatExitButton);

        var map = _stage.WaitFor<PnlMissionSelect>();
        // Well beyond the time the overlay takes to appear when the lesson is due, so its absence
        // means something.
        _stage.Run(3);
        Assert.Null(World.Find<PnlTutorial>());
        Assert.Equal([1], SettingsManager.Instance.CompletedTutorials);
        Assert.DoesNotContain(_stage.Sdk.Calls, call => call.Contains("tutorial_step"));

        _stage.Click(map.ButtonBattleButton);
        FightAt(_stage.WaitFor<ScBattle>()).ShowVictory();
        _stage.WaitFor<PnlPostBattle>();
        _stage.Await(ScHome.OpenAsync());
        var overlay = _stage.WaitFor<PnlTutorial>();
        _stage.Run(1);
        Assert.StartsWith("Well fought!", overlay.text_tutorialText.Text);
        _stage.Click(overlay.NextFullscreenButtonButton);
        _stage.Run(1);
        Assert.Equal([1, 2], SettingsManager.Instance.CompletedTutorials);
    }

    /// <summary>
    /// Waits for the fight to begin, so that a death or victory is not forced on a battle still
    /// being set up, and checks that the scene was not replaced meanwhile.
    /// </summary>
    private BattleManager FightAt(ScBattle scene)
    {
        _stage.RunUntil(() => BattleManager.Current.BattleStarted);
        Assert.Same(scene, SceneManager.Instance.CurrentScene);
        return BattleManager.Current;
    }

    private PnlMissionSelect OpenMap()
    {
        _stage.PressStart();
        return _stage.WaitFor<PnlMissionSelect>();
    }
}
