/*
 * Plays the game with broken saves, missing content, sudden quits and clicks crowded together, and
 * checks what the player is left with. Apart from the seeded ordeal, each test builds a
 * SaveFolder, starts a Rig on it and lets an Autopilot play until some condition holds.
 * Playthrough.Play disposes the rig and then asserts that no error was logged, so the tests that
 * expect errors build their Rig directly. What a session kept or sent is read from the save after
 * Play has returned, when the game has quit.
 */
using Keel.Input;
using Keel.Ui;
using Pilot.Breaking;
using ProjectRuntime.Battle;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.FeatureBased.Tooltip;
using ProjectRuntime.Managers;
using ProjectRuntime.Screens;
using Publisher.Offline;

namespace Campaign.Tests;

public sealed class FaultTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(1059)] // once left a tooltip over the next battle
    public void The_game_outlives_a_monkey(int seed)
    {
        var ordeal = Ordeal.Run(new RigOptions { Seed = seed }, frames: 8000);

        Assert.Empty(ordeal.Faults);
        // Without this, a monkey that got stuck in the menus would pass with no faults.
        Assert.Contains(Sight.Fight, ordeal.Seen);
    }

    [Theory]
    [InlineData("""{"CompletedMissions":[1,99,-4,2147483647],"LastViewedMissionUnlock":99}""")]
    [InlineData("""{"CompletedMissions":[1],"UnlockedWeapons":[77,0],"CompletedTutorials":[9,9,1],"Graphics":7}""")]
    [InlineData(
        """{"CompletedMissions":[1],"UnlockedWeapons":[4,3,2,1],"WeaponLevelsKeys":[1,2,3,4,8],"WeaponLevelsValues":[99,-1,0,7,1]}"""
    )]
    [InlineData("""{"CompletedMissions":[1],"TrialsDictionary":"{\"1\":[],\"2\":[true,true,true,true],\"x\":3}"}""")]
    [InlineData(
        """{"CompletedMissions":[1],"TrialsDictionary":"{\"1\":[tr","AutoAimActivated":"soon","UnlockedWeapons":[null]}"""
    )]
    public void A_save_full_of_nonsense_can_be_played_on_and_loses_no_mission(string json)
    {
        using var save = new SaveFolder();
        SettingsFile.Write($"{save.Path}/app.settings", json);
        // Read back from the damaged file, so the baseline is what Read makes of the nonsense. The
        // last assertion wants exactly that list with 2 added at the end.
        var before = save.Read().Missions;

        save.Play(rig => Assert.True(new Autopilot(rig, Skill.Good).PlayMission(2).Won));

        Assert.Equal([.. before, 2], save.Read().Missions);
    }

    [Theory]
    [InlineData("weapons/looks/rifle.moves/attack")]
    [InlineData("models/snapper.moves/attack.clip")]
    [InlineData("enemies/enemy_3.prefab")]
    public void A_battle_that_lacks_a_file_names_it_and_goes_back_to_the_map(string address)
    {
        using var save = SaveFolder.Before(2);
        using var rig = new Rig(save, new RigOptions());
        var pilot = AtTheTitleWithout(rig, address);

        pilot.Goal = new Goal(2);
        // Runs only to the first error. The goal then changes to the map, so arriving there shows
        // that the failed battle gave control back.
        pilot.PlayUntil(() => rig.Errors.Count > 0);
        pilot.Goal = Goal.Map;
        pilot.PlayUntil(Sight.Map);

        Assert.Empty(pilot.Logbook.Battles);
        // "lost" is the location that AtTheTitleWithout puts in place of the real one, so the
        // first error has to name the place that was searched. Later errors may follow, but just
        // one may announce the end of the battle, and each must fit on one line.
        Assert.Contains("lost", rig.Errors[0]);
        Assert.Single(rig.Errors, error => error.Contains("The battle cannot go on"));
        Assert.All(rig.Errors, error => Assert.DoesNotContain('\n', error));
    }

    [Theory]
    [InlineData("ScHome", true)]
    [InlineData("PnlMissionSelect", true)]
    [InlineData("ScBattle", true)]
    [InlineData("PnlTutorial", false)]
    public void Only_what_would_leave_a_dead_screen_is_vital(string address, bool vital)
    {
        using var save = SaveFolder.Before(2);
        using var rig = new Rig(save, new RigOptions { FramesPerSecond = 20 });
        var pilot = AtTheTitleWithout(rig, address);
        MissingContentException? lack = null;
        // Keeps the first missing-content exception. Lines with no exception or another kind yield
        // null and leave the field open, and ??= ignores whatever follows from the first.
        ConsoleLog.Written += line => lack ??= line.Exception as MissingContentException;

        pilot.Goal = new Goal(2);
        pilot.PlayUntil(() => lack is not null);

        Assert.Equal((address, vital), (lack!.Address, lack.IsVital));
    }

    [Theory]
    [InlineData(Sight.Title, false)]
    [InlineData(Sight.Map, false)]
    [InlineData(Sight.Survey, false)]
    [InlineData(Sight.Loading, false)]
    [InlineData(Sight.Lesson, true)]
    [InlineData(Sight.Fight, false)]
    [InlineData(Sight.Menu, false)]
    [InlineData(Sight.Defeat, false)]
    [InlineData(Sight.Victory, true)]
    [InlineData(Sight.Trials, true)]
    [InlineData(Sight.Unlock, true)]
    public void Quitting_ends_the_session_and_keeps_the_progress(Sight sight, bool fights)
    {
        // Only the lesson case starts untaught, as it needs a tutorial still to come. The fights
        // flag picks the pilot's skill below: Good for the sights that have to be played for, such
        // as Victory, and Idle for the others, among them Defeat, which needs a pilot that loses.
        using var save = SaveFolder.Before(2, taught: sight != Sight.Lesson, autoAim: false);
        var before = save.Read();

        save.Play(rig =>
        {
            var goal = new Goal(
                sight == Sight.Survey ? null : 2,
                Survey: sight == Sight.Survey,
                Leaves: sight == Sight.Menu
            );
            var pilot = new Autopilot(rig, fights ? Skill.Good : Skill.Idle) { Goal = goal };
            // For Loading, the sight alone is too early: waiting for BattleManager.Instance as
            // well makes the quit fall while a battle already exists.
            pilot.PlayUntil(() =>
                pilot.Sight == sight && (sight != Sight.Loading || BattleManager.Instance is not null)
            );
        });

        // The quit happens when Play disposes the rig. Reported joins an event's name and its
        // parameters, so the braces stand for an event sent with none.
        Assert.Equal("session_end {}", save.Reported()[^1]);
        // Includes rather than equality, since a session that got as far as Victory may have added
        // progress.
        Assert.True(save.Read().Includes(before));
    }

    [Fact]
    public void A_survey_asked_for_together_with_a_battle_stays_out_of_it()
    {
        using var save = SaveFolder.Before(2, taught: true);
        save.Play(rig =>
        {
            var pilot = new Autopilot(rig, Skill.Good);
            pilot.PlayUntil(() => World.Find<PnlMissionSelect>() is { } map && Eyes.CanPress(map.ButtonBattleButton));
            var map = World.Find<PnlMissionSelect>()!;

            Click(map.ButtonSurveyButton);
            // No step runs between the two clicks, so both wait in the input queue for the same
            // frame.
            Click(map.ButtonBattleButton);
            pilot.PlayUntil(Sight.Fight);

            Assert.Null(World.Find<SurveyForm>());
        });
    }

    [Fact]
    public void A_tooltip_asked_for_together_with_the_way_home_goes_with_the_results()
    {
        using var save = SaveFolder.Before(1, taught: true);
        save.Play(rig =>
        {
            var (pilot, tile) = AtTheRewards(rig, goal: 1);
            Click(tile.ThumbnailButton);
            // One frame for the tap on the tile to be taken in before the exit is pressed, so the
            // tooltip is already on its way when the results are told to leave.
            rig.Step();
            Click(World.Find<PnlPostBattle>()!.VictoryExitButton);
            pilot.PlayUntil(Sight.Map);

            Assert.False(Eyes.IsShown(PanelManager.Instance.TooltipCanvas));
        });
    }

    [Fact]
    public void A_tooltip_asked_for_as_the_results_close_is_never_shown()
    {
        using var save = SaveFolder.Before(1, taught: true);
        save.Play(rig =>
        {
            var (pilot, tile) = AtTheRewards(rig, goal: 2);

            // Once shown, the tooltip's template is at hand: the next arrives in the frame after it is asked for, just as
            // the results begin to close.
            var panels = PanelManager.Instance;
            Click(tile.ThumbnailButton);
            pilot.PlayUntil(() => Eyes.IsShown(panels.TooltipCanvas));
            // Puts the shown tooltip away, so that only its loaded template carries over to the
            // second request.
            ToolTipManager.Instance.HideToolTip();
            rig.Step();

            Click(tile.ThumbnailButton);
            rig.Step();
            Click(World.Find<PnlPostBattle>()!.VictoryNextButton);
            var strayed = false;
            pilot.PlayUntil(() =>
            {
                // Latched at every poll, because a tooltip that showed briefly after the results
                // had gone would be missed by a single check at the end. The wait also stops at
                // once when it happens.
                strayed |=
                    panels.TooltipCanvas.GetInChildren<BaseToolTip>() is not null
                    && !panels.HasPanelType<PnlPostBattle>();
                return strayed || pilot.Sight == Sight.Fight;
            });
            Assert.False(strayed);
        });
    }

    /// <summary>Plays the first mission to the results, where a reward's tile can be tapped.</summary>
    private static (Autopilot Pilot, thumbnail_resources Tile) AtTheRewards(Rig rig, int goal)
    {
        // The goal stays with the pilot after the return: with 2 it heads on into the next battle
        // once the results are closed.
        var pilot = new Autopilot(rig, Skill.Good) { Goal = new Goal(goal) };
        pilot.PlayUntil(() => World.Find<thumbnail_resources>() is { } tile && Eyes.CanPress(tile.ThumbnailButton));
        return (pilot, World.Find<thumbnail_resources>()!);
    }

    /// <summary>Down and up within the next frame.</summary>
    private static void Click(UiControl control)
    {
        // Fails here if the control cannot be pressed, instead of letting the click land on
        // something else.
        Assert.True(Eyes.CanPress(control));
        InputQueue.MouseDown(Eyes.MiddleOf(control));
        InputQueue.MouseUp(Eyes.MiddleOf(control));
    }

    /// <summary>
    /// Takes the pilot to the title with all content in place, then sends one address to a location
    /// that does not exist. The redirect comes last so that it cannot disturb the start. The
    /// catalogue check catches a mistyped address, which would otherwise never match and leave
    /// nothing missing.
    /// </summary>
    private static Autopilot AtTheTitleWithout(Rig rig, string address)
    {
        var pilot = new Autopilot(rig, Skill.Good);
        pilot.PlayUntil(Sight.Title);
        Assert.NotNull(AssetStore.Current.Catalogue.Find(address));
        AssetStore.Current.ResolvingLocation += location => location.Key == address ? "lost" : location.Id;
        return pilot;
    }
}
