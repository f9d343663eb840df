using System.Reflection;

namespace ProjectRuntime.FeatureBased.Analytics;

/// <summary>The ids that the publisher's services issued for the game. The build takes them from PublisherIds.props.</summary>
public static class PublisherIds
{
    private static readonly Dictionary<string, string?> s_values = typeof(PublisherIds)
        .Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .ToDictionary(entry => entry.Key, entry => entry.Value);

    /// <summary>Identifies the game's survey.</summary>
    public static string SurveyCollector => s_values["SurveyCollector"]!;

    /// <summary>The attribution token of a milestone such as "Mission3Won", or null when it has none.</summary>
    public static string? TokenOf(string milestone) => s_values.GetValueOrDefault($"Token.{milestone}");
}
