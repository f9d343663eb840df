/*
 * Checks what analytics reports send, and how the offline SDK keeps events and crash keys on disk.
 * AnalyticsManager passes its reports to whatever PublisherSdk.Current holds: one test puts a
 * RecordedSdk there to compare calls, while those on files leave the Stage's own SDK in place and
 * read the data folder. A milestone may have a token besides its event, or a token alone.
 */
using System.Text.Json;
using MZ3Runtime.Core.Sdk;
using ProjectRuntime.FeatureBased.Analytics;
using Publisher;
using Publisher.Offline;

namespace Game.Tests.Shell;

public sealed class AnalyticsTests
{
    private static AnalyticsManager Analytics => AnalyticsManager.Instance;

    private static string EventsPath => DataFolder.PathOf(OfflineSdk.EventsFile);

    [Fact]
    public void Each_report_sends_its_event_and_then_its_token_if_it_has_one()
    {
        using var stage = new Stage();
        var sdk = new RecordedSdk();
        // Must come before the first report, which would otherwise go elsewhere and be missing
        // from the list.
        PublisherSdk.Current = sdk;

        Analytics.TrackTutorialComplete(1);
        Analytics.TrackTutorialComplete(2);
        Analytics.TrackMissionStart(7);
        Analytics.TrackMissionStart(8);
        Analytics.TrackMissionComplete(3, 2, 59.9f, 1, 4, 5);
        Analytics.TrackMissionWin(1);
        Analytics.TrackMissionWin(0);
        Analytics.TrackMissionLose(2);
        Analytics.TrackTrial2Cleared(3, true, false, 4);
        Analytics.TrackTrial3Cleared(3);
        Analytics.TrackLogin(AccountType.Cached);
        Analytics.TrackLogin(AccountType.GooglePlayGames);

        // Tutorial 1 and mission 8 have an event but no token, while wins, losses and the login
        // have a token but no event. A win of mission 0 and a cached login send nothing. The
        // duration 59.9 is cut to 59 and not rounded.
        Assert.Equal(
            [
                """TraceEvent tutorial_step {"step_id":1}""",
                """TraceEvent tutorial_step {"step_id":2}""",
                RecordedSdk.Tracked("Tutorial2Completed"),
                """TraceEvent mission_start {"mission_id":7}""",
                RecordedSdk.Tracked("Mission7Started"),
                """TraceEvent mission_start {"mission_id":8}""",
                """TraceEvent mission_complete {"mission_id":3,"section_id":2,"mission_duration":59,"mission_result":1,"captain_get_hit":4,"captain_lane_switch":5}""",
                RecordedSdk.Tracked("Mission1Won"),
                RecordedSdk.Tracked("Mission2Lost"),
                """TraceEvent trial_2_cleared {"mission_id":3,"is_first_clear":true,"is_first_victory":false,"highest_mission_unlocked":4}""",
                """TraceEvent trial_3_cleared {"mission_id":3}""",
                RecordedSdk.Tracked("GoogleLogin"),
            ],
            sdk.Calls
        );
    }

    [Fact]
    public void The_build_has_a_well_formed_token_of_its_own_for_every_milestone()
    {
        // Five single milestones and three for each of seven missions, 26 in all. The names must
        // match those that the reports ask for.
        string[] milestones =
        [
            "TitleEntered",
            "HomeEntered",
            "GuestLogin",
            "GoogleLogin",
            "Tutorial2Completed",
            .. Enumerable
                .Range(1, 7)
                .SelectMany(id => new[] { $"Mission{id}Started", $"Mission{id}Won", $"Mission{id}Lost" }),
        ];

        var tokens = milestones.Select(PublisherIds.TokenOf).ToList();

        // A shared token would merge two milestones in the figures, so no two may be equal.
        Assert.Distinct(tokens);
        Assert.All(tokens, token => Assert.Matches("^[a-z0-9]{6}$", token));
        Assert.Matches("^[A-Z0-9]{7}$", PublisherIds.SurveyCollector);
    }

    [Fact]
    public void The_stand_in_keeps_the_newest_events_as_whole_lines_in_a_bounded_file()
    {
        using var stage = new Stage();

        // Enough events to overflow the file, so that older ones have to be dropped.
        for (var i = 1; i <= 6000; i++)
            Analytics.TrackTrial3Cleared(i);

        var ids = File.ReadLines(EventsPath)
            .Select(line => JsonElement.Parse(line).GetProperty("parameters").GetProperty("mission_id").GetInt32())
            .ToList();
        // The ids left must be an unbroken run that ends at 6000. If 2000 lines remain, they must
        // be 4001 to 6000 in order. A line cut in half would already fail to parse.
        Assert.Equal(Enumerable.Range(6001 - ids.Count, ids.Count), ids);
        // The lower bound catches trimming that throws away nearly everything; the upper one is
        // 262,144 bytes.
        Assert.InRange(new FileInfo(EventsPath).Length, 100_000, 256 * 1024);
    }

    [Fact]
    public void Events_that_cannot_be_written_cost_one_warning()
    {
        using var stage = new Stage();
        // A folder with the name of the events file makes writing to it fail.
        Directory.CreateDirectory(EventsPath);

        Analytics.TrackMissionStart(1);

        // Single also fails if the log holds anything besides that warning.
        Assert.Equal(Severity.Warning, Assert.Single(stage.Log).Severity);
    }

    [Fact]
    public void A_crash_key_without_a_value_is_sent_as_empty_text()
    {
        using var stage = new Stage();

        CrashReportWrapper.SetCustomKey("mission", null);

        // Compares only the end of the line, as other fields come before the key. Single demands
        // that one line was written.
        Assert.EndsWith(
            """
            "key":"mission","value":""}
            """,
            File.ReadAllLines(DataFolder.PathOf(OfflineSdk.CrashReportsFile)).Single()
        );
    }
}
