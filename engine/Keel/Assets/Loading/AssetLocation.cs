using System.Text.Json;

namespace Keel;

/// <summary>An entry of the catalogue: where an asset or a bundle lies, and who knows how to get it.</summary>
public record AssetLocation(string Key, string Id, AssetProvider Provider)
{
    /// <summary>What the provider yields.</summary>
    public Type Type => TypeName is null ? Provider.GetDefaultType(this) : BakedTypes.Find(TypeName);

    /// <summary>What is loaded first: the bundle that holds the asset, if any, then the assets it stands on.</summary>
    public IReadOnlyList<AssetLocation> Dependencies { get; set; } = [];

    public IReadOnlyList<string> Labels { get; init; } = [];

    /// <summary>For the provider: a bundle's <see cref="BundleOptions"/>.</summary>
    public object? Data { get; init; }

    /// <summary>The addresses that its content names for code to load later.</summary>
    internal IReadOnlyList<string> Mentions { get; init; } = [];

    internal string? TypeName { get; init; }

    /// <summary>That of its file; none where a bundle holds it.</summary>
    internal uint? Checksum { get; init; }

    internal JsonElement Details { get; init; }

    public sealed override string ToString() => Key;
}
