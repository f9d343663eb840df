/*
 * Plays the whole campaign once from an empty save and compares every analytics report, in order,
 * with a list built from the battles themselves. As the pilot's logbook records a battle,
 * ReportsOf adds the reports it should have caused, so durations and hits need not be known
 * beforehand. After Play returns, the list is closed with the survey and session end, and the save
 * is checked for missions, lessons and weapons.
 */
using ProjectRuntime.Battle;
using ProjectRuntime.FeatureBased.Analytics;
using ProjectRuntime.Screens;

namespace Campaign.Tests;

public sealed class CampaignTests
{
    /// <summary>
    /// Both tables are indexed by mission number less one. Step 2 is missing from the lessons
    /// because the map teaches it after the first victory, and mission 7 has none.
    /// </summary>
    private static readonly int[] s_sections = [3, 3, 4, 3, 4, 4, 5];
    private static readonly int?[] s_lessons = [1, 3, 4, 5, 6, 7, null];

    [Fact]
    public void A_new_player_is_taught_rewarded_and_reported_all_the_way_to_the_survey()
    {
        using var save = new SaveFolder();
        List<string> expected = ["session_start {}", Token("TitleEntered"), Token("GuestLogin")];
        var overlays = new HashSet<UnlockOverlay>();

        save.Play(
            rig =>
            {
                var pilot = new Autopilot(rig, Skill.Good);
                // AddRange runs the iterator at once, while the battle and its mission data are
                // still current.
                pilot.Logbook.Written += battle =>
                    expected.AddRange(ReportsOf(battle, BattleManager.Current.MissionData));
                rig.Stepped += () =>
                {
                    // An overlay stays up for many frames; the set counts it once.
                    if (pilot.Sight == Sight.Unlock)
                        overlays.UnionWith(World.FindAll<UnlockOverlay>());
                };
                // With a single attempt each mission must be won at the first try, which is why
                // the expected reports always speak of a first victory.
                pilot.PlayCampaign(attempts: 1);
            },
            fps: 60
        );

        Assert.Equal([.. expected, Token("HomeEntered"), "survey", "session_end {}"], save.Reported());
        Assert.Equal(12, overlays.Count);
        var saved = save.Read();
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], saved.Missions);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], saved.Tutorials);
        Assert.Equal([1, 2, 3, 4], saved.Weapons);
        Assert.Equal(
            new()
            {
                [1] = 3,
                [2] = 2,
                [3] = 2,
                [4] = 2,
            },
            saved.WeaponLevels
        );
        Assert.True(saved.Survey);
    }

    private static string Token(string milestone) => PublisherIds.TokenOf(milestone)!;

    private static IEnumerable<string> ReportsOf(BattleReport battle, MissionData mission)
    {
        var id = battle.Mission;
        yield return $$"""mission_start {"mission_id":{{id}}}""";
        yield return Token($"Mission{id}Started");
        if (s_lessons[id - 1] is { } lesson)
            yield return $$"""tutorial_step {"step_id":{{lesson}}}""";

        // The line break of the second string falls inside an interpolation hole, so the report
        // stays on one line. The cast drops fractions: 83.9 s is reported as 83.
        yield return $$"""mission_complete {"mission_id":{{id}},"section_id":{{s_sections[id - 1]}},"""
            + $$"""
                "mission_duration":{{(int)
                    battle.Seconds}},"mission_result":1,"captain_get_hit":{{battle.Hits}},"captain_lane_switch":{{battle.LaneChanges}}}
                """;
        yield return Token($"Mission{id}Won");
        // The highest unlocked mission is the next one, capped at 7: mission 3 gives 4, and
        // mission 7 gives 7.
        if (battle.Seconds <= mission.Trial2Arg)
            yield return $$"""trial_2_cleared {"mission_id":{{id}},"is_first_clear":true,"is_first_victory":true,"highest_mission_unlocked":{{Math.Min(id + 1, 7)}}}""";
        if (battle.Health >= mission.Trial3Arg)
            yield return $$"""trial_3_cleared {"mission_id":{{id}}}""";
        if (id != 1)
            yield break;

        // Only the first victory has to go by the map, which has a lesson to give.
        yield return Token("HomeEntered");
        yield return """tutorial_step {"step_id":2}""";
        yield return Token("Tutorial2Completed");
    }
}
