using System.Text.Json.Nodes;
using ProjectRuntime.Scenes;
using Publisher;

namespace ProjectRuntime.FeatureBased.Analytics;

/// <summary>Turns what the player does into the publisher's analytics events and attribution tokens.</summary>
public sealed class AnalyticsManager
{
    private static readonly Slot<AnalyticsManager> s_instance = new(() => new AnalyticsManager());

    private AnalyticsManager() { }

    public static AnalyticsManager Instance => s_instance.Value;

    /// <summary>Sends an event with its parameters as one JSON object, in the order they were added.</summary>
    public void TraceEvent(string eventName, JsonObject parameters) =>
        PublisherSdk.Current.Analytics.TraceEvent(eventName, parameters.ToJsonString());

    public void TrackSessionStart() => TraceEvent("session_start", []);

    public void TrackSessionEnd() => TraceEvent("session_end", []);

    public void TrackNewUser() => TraceEvent("new_user", []);

    public void TrackScene(Component? scene)
    {
        if (scene is ScTitle)
            TrackMilestone("TitleEntered");
        else if (scene is ScHome)
            TrackMilestone("HomeEntered");
    }

    public void TrackLogin(AccountType type)
    {
        if (type is AccountType.Express)
            TrackMilestone("GuestLogin");
        else if (type is AccountType.Google or AccountType.GooglePlayGames)
            TrackMilestone("GoogleLogin");
    }

    public void TrackTutorialComplete(int step)
    {
        TraceEvent("tutorial_step", new() { ["step_id"] = step });
        TrackMilestone($"Tutorial{step}Completed");
    }

    public void TrackMissionStart(int missionId)
    {
        TraceEvent("mission_start", new() { ["mission_id"] = missionId });
        TrackMilestone($"Mission{missionId}Started");
    }

    /// <param name="sectionId">The section the battle ended in, counted from 1.</param>
    /// <param name="missionDuration">Seconds of game time; only the whole ones are sent.</param>
    /// <param name="missionResult">1 victory, 2 defeat, 3 left through the menu.</param>
    public void TrackMissionComplete(
        int missionId,
        int sectionId,
        float missionDuration,
        int missionResult,
        int captainGetHit,
        int captainLaneSwitch
    ) =>
        TraceEvent(
            "mission_complete",
            new()
            {
                ["mission_id"] = missionId,
                ["section_id"] = sectionId,
                ["mission_duration"] = (int)missionDuration,
                ["mission_result"] = missionResult,
                ["captain_get_hit"] = captainGetHit,
                ["captain_lane_switch"] = captainLaneSwitch,
            }
        );

    public void TrackMissionWin(int missionId) => TrackMilestone($"Mission{missionId}Won");

    public void TrackMissionLose(int missionId) => TrackMilestone($"Mission{missionId}Lost");

    /// <param name="isFirstClear">Whether the trial had not been cleared before.</param>
    /// <param name="isFirstVictory">Whether the mission had not been cleared before.</param>
    public void TrackTrial2Cleared(int missionId, bool isFirstClear, bool isFirstVictory, int highestMissionUnlocked) =>
        TraceEvent(
            "trial_2_cleared",
            new()
            {
                ["mission_id"] = missionId,
                ["is_first_clear"] = isFirstClear,
                ["is_first_victory"] = isFirstVictory,
                ["highest_mission_unlocked"] = highestMissionUnlocked,
            }
        );

    public void TrackTrial3Cleared(int missionId) =>
        TraceEvent("trial_3_cleared", new() { ["mission_id"] = missionId });

    /// <summary>Does nothing: the publisher's service keeps no log.</summary>
    public void Log(string text) { }

    /// <summary>Does nothing: no event is held back.</summary>
    public void Clear() { }

    // Only some tutorials and missions were issued a token; the others go unreported.
    private static void TrackMilestone(string milestone)
    {
        if (PublisherIds.TokenOf(milestone) is { } token)
            PublisherSdk.Current.Attribution.TrackEvent(token);
    }
}
