using System.Text.Json.Nodes;

namespace Baker;

/// <summary>An entry of the catalogue in the making, and the source to blame for it.</summary>
internal sealed record BakedAsset(string Address, Type Type, Place Place)
{
    public string? File { get; init; }

    public List<string> Dependencies { get; init; } = [];

    /// <summary>The addresses that it names for code to load later.</summary>
    public List<string> Mentions { get; } = [];

    public JsonObject? Details { get; init; }

    public List<string> Labels { get; init; } = [];
}
