/*
 * Turns analytics, attribution and crash-report calls into journal entries, each under a kind that
 * tells apart those sharing a file.
 */
using System.Text.Json.Nodes;

namespace Publisher.Offline;

/// <summary>Files every kind of report in a journal.</summary>
internal sealed class OfflineReports(Journal events, Journal crashes)
    : IAnalyticsService,
        IAttributionService,
        ICrashReportService
{
    /// <summary>
    /// The parameters must be valid JSON: they are parsed to nest as an object, and malformed text
    /// throws before anything is appended.
    /// </summary>
    public void TraceEvent(string eventName, string parametersJson) =>
        events.Append("analytics", new() { ["name"] = eventName, ["parameters"] = JsonNode.Parse(parametersJson) });

    public void TrackEvent(string token) => events.Append("attribution", new() { ["token"] = token });

    public void SetCustomKey(string key, string value) =>
        crashes.Append("key", new() { ["key"] = key, ["value"] = value });

    public void Log(string message) => crashes.Append("log", new() { ["message"] = message });
}
