using System.Text.Json;

namespace Keel;

/// <summary>What content/settings.yaml says of the game as a whole.</summary>
public sealed class ContentSettings
{
    private readonly Dictionary<string, string[]>? _collisions;

    internal ContentSettings() { }

    internal ContentSettings(JsonElement baked)
    {
        BootScene = baked.Text("bootScene");
        Layers = baked.Texts("layers");
        SortingLayers = baked.Texts("sortingLayers");
        _collisions = baked
            .Find("collisions")
            ?.EnumerateObject()
            .ToDictionary(row => row.Name, row => row.Value.Texts());
    }

    public static ContentSettings Current => AssetStore.Current.Catalogue.Settings;

    /// <summary>The address of the scene that the game starts in.</summary>
    public string? BootScene { get; }

    public IReadOnlyList<string> Layers { get; } = [];

    /// <summary>From back to front; empty when the content names none.</summary>
    public IReadOnlyList<string> SortingLayers { get; } = [];

    /// <summary>The layers with which one makes trigger contacts. This works the row out afresh: keep the answer.</summary>
    public LayerSet ContactsOf(Layer layer) =>
        _collisions is null ? LayerSet.All : LayerSet.Of(_collisions.GetValueOrDefault(layer.Name, []));
}
