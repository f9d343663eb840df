using System.Text.Json.Serialization;

namespace KoDebugger;

/// <summary>One log event as <see cref="HttpWebRequestTarget"/> posts it.</summary>
public readonly record struct DebugInfo(
    [property: JsonPropertyName("level")] string Level,
    [property: JsonPropertyName("message")] string Message,
    [property: JsonPropertyName("stack_trace")] string StackTrace,
    [property: JsonPropertyName("ol_id")] string PlatformId,
    [property: JsonPropertyName("account_id")] string AccountId,
    [property: JsonPropertyName("ref_code")] string RefCode,
    [property: JsonPropertyName("player_name")] string PlayerName,
    [property: JsonPropertyName("environment")] string Environment,
    [property: JsonPropertyName("seq")] uint Sequence,
    [property: JsonPropertyName("time")] string Time
);
