/*
 * Plays sessions that cross several screens, then compares the save and the reported events with
 * what happened. Each test drives an Autopilot inside Playthrough.Play, which quits the game and
 * fails on any logged error before the save is read again. Sessions hand progress to one another
 * only through the SaveFolder, so the calls to QuitAt build on each other and cannot be reordered.
 */
using System.Text.RegularExpressions;
using Keel.Input;
using Keel.Ui;
using ProjectRuntime.Battle;
using ProjectRuntime.Managers;
using ProjectRuntime.Screens;

namespace Campaign.Tests;

public sealed class JourneyTests
{
    [Fact]
    public void A_mission_can_be_lost_retried_left_by_the_menu_and_an_old_one_replayed()
    {
        using var save = SaveFolder.Before(6, taught: true, autoAim: false);

        save.Play(rig =>
        {
            var idler = new Autopilot(rig, Skill.Idle);
            idler.PlayMission(6);
            var lost = BattleManager.Current;
            // A different BattleManager that has started marks the retry; checking sooner would
            // look at the lost battle's ship.
            idler.PlayUntil(() => BattleManager.Current != lost && BattleManager.Current.BattleStarted);
            var ship = BattleManager.Current.Player!.Damageable;
            Assert.Equal(ship.MaxHealthPoints, ship.CurrentHealthPoints);

            idler.Goal = new Goal(Leaves: true);
            idler.PlayUntil(Sight.Map);

            // Its node is far off the screen by now.
            var player = new Autopilot(rig, Skill.Good);
            Assert.Equal(3, player.PlayMission(1).Stars);
            player.Goal = Goal.Map;
            player.PlayUntil(Sight.Map);
        });

        var ends = save.Reported().Select(line => Regex.Match(line, """mission_id":(\d).*mission_result":(\d)"""));
        // In order of play: mission 6 lost, mission 6 left by the menu, mission 1 won. Reported
        // lines that do not match the pattern are dropped.
        Assert.Equal(["6: 2", "6: 3", "1: 1"], ends.Where(end => end.Success).Select(end => end.Result("$1: $2")));
        var saved = save.Read();
        // The lost and abandoned mission 6 is not added, and replaying mission 1 does not list it
        // twice.
        Assert.Equal([1, 2, 3, 4, 5], saved.Missions);
        Assert.Equal((3, 2), (saved.Stars[1], saved.WeaponLevels[1]));
    }

    [Fact]
    public void The_pilot_carries_on_from_a_menu_and_a_tooltip_that_it_did_not_ask_for()
    {
        using var save = SaveFolder.Before(2);
        save.Play(rig =>
        {
            var pilot = new Autopilot(rig, Skill.Ordinary) { Goal = new Goal(2, Leaves: true) };
            pilot.PlayUntil(Sight.Menu);
            // The pilot starts this with the menu still open and has to close it unaided.
            Assert.True(pilot.PlayMission(2).Won);

            UiButton? Tile() => World.Find<thumbnail_resources>()?.ThumbnailButton;
            pilot.PlayUntil(() => pilot.Sight == Sight.Victory && Tile() is { } tile && Eyes.CanPress(tile));
            InputQueue.MouseDown(Eyes.MiddleOf(Tile()!));
            InputQueue.MouseUp(Eyes.MiddleOf(Tile()!));
            // The tap was queued by the test, not by the pilot. The next wait gives the pilot ten
            // seconds to get past the tooltip to the map.
            pilot.PlayUntil(() => pilot.Sight == Sight.Tooltip, seconds: 1);

            pilot.PlayUntil(() => pilot.Sight == Sight.Map, seconds: 10);
        });
    }

    [Fact]
    public void Quitting_at_any_screen_keeps_what_was_earned_and_the_next_start_goes_on_from_there()
    {
        using var save = SaveFolder.Before(3);
        // The stars expected in the save, starting with the two missions already done. It outlives
        // the single sessions, and each battle written to the logbook updates it.
        var stars = new Dictionary<int, int> { [1] = 1, [2] = 1 };

        Assert.Equal("missions 12, weapons 12, levels 11, tutorials 123", QuitAt(Sight.Lesson, new Goal(3)));
        Assert.Equal("missions 123, weapons 123, levels 21, tutorials 1234", QuitAt(Sight.Victory, new Goal(3)));
        Assert.Equal("missions 1234, weapons 1234, levels 211, tutorials 12345", QuitAt(Sight.Unlock, new Goal(4)));
        // Shared by three quits: the first reaches this state, and leaving at the menu or the
        // survey must change nothing.
        const string Later = "missions 12345, weapons 1234, levels 2211, tutorials 123456, auto-aim";
        Assert.Equal(Later, QuitAt(Sight.Trials, new Goal(5)));
        Assert.Equal(Later, QuitAt(Sight.Menu, new Goal(5, Leaves: true)));
        Assert.Equal(Later, QuitAt(Sight.Survey, new Goal(Survey: true)));

        // Plays one session up to the sight, quits, and sums up the save with its digits run
        // together. Levels follow the order of the weapon keys, so "levels 21" is 2 for the lowest
        // key and 1 for the next.
        string QuitAt(Sight sight, Goal goal)
        {
            save.Play(rig =>
            {
                var pilot = new Autopilot(rig, Skill.Good) { Goal = goal };
                pilot.Logbook.Written += battle => stars[battle.Mission] = battle.Stars;
                pilot.PlayUntil(sight);
                // Only checked when a battle's display exists at the moment of quitting; its
                // toggle must agree with the setting.
                if (BattleManager.Instance?.UiManager is { } hud)
                    Assert.Equal(SettingsManager.Instance.AutoAimActivated, hud.PnlBattle.ToggleAutoAimToggle.IsOn);
            });

            var saved = save.Read();
            Assert.Equal(stars, saved.Stars);
            var levels = saved.WeaponLevels.OrderBy(level => level.Key).Select(level => level.Value);
            return $"missions {string.Concat(saved.Missions)}, weapons {string.Concat(saved.Weapons)}, "
                + $"levels {string.Concat(levels)}, tutorials {string.Concat(saved.Tutorials)}"
                + (saved.AutoAim ? ", auto-aim" : "");
        }
    }
}
