using System.Text.Json.Nodes;

namespace Baker;

/// <summary>Short ways to build JSON.</summary>
internal static class Json
{
    public static JsonArray List(IEnumerable<string> texts) => [.. texts.Select(text => (JsonNode)text)];

    /// <summary>An object of the pairs that have a value.</summary>
    public static JsonObject Map(params IEnumerable<(string Key, JsonNode? Value)> pairs) =>
        new(pairs.Where(pair => pair.Value is not null).Select(pair => KeyValuePair.Create(pair.Key, pair.Value)));
}
