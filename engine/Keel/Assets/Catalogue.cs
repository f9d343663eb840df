using System.Text.Json;

namespace Keel;

/// <summary>The Baker's list of all assets and bundles.</summary>
public sealed class Catalogue
{
    public const string FileName = "catalogue.json";

    private readonly Dictionary<string, AssetLocation> _assets = [];

    /// <summary>An empty catalogue, for an engine without content.</summary>
    internal Catalogue() { }

    internal Catalogue(byte[] json, string folder)
    {
        var root = JsonElement.Parse(json);
        Version = Text(root, "version")!;
        RemoteId = Text(root, "remote");
        Settings = root.GetProperty("settings");

        var bundles = ReadBundles(root, folder);
        var files = new FileProvider(folder);
        var bundled = bundles.Count == 0 ? null : BakedTypes.Create<AssetProvider>(Text(root, "assetProvider")!);
        var assets = root.GetProperty("assets");
        foreach (var (address, entry) in assets.EnumerateObject().Select(asset => (asset.Name, asset.Value)))
            _assets[address] = new(address, Text(entry, "file") ?? "", Text(entry, "bundle") == null ? files : bundled!)
            {
                TypeName = Text(entry, "type"),
                Labels = Texts(entry, "labels"),
                Details = entry.TryGetProperty("details", out var details) ? details : default,
            };
        foreach (var asset in assets.EnumerateObject())
        {
            var needs = Array.ConvertAll(Texts(asset.Value, "dependencies"), address => _assets[address]);
            _assets[asset.Name].Dependencies = Text(asset.Value, "bundle") is { } name
                ? [bundles[name], .. needs]
                : needs;
        }
    }

    /// <summary>Changes whenever anything in the catalogue does.</summary>
    public string Version { get; } = "";

    public IReadOnlyCollection<AssetLocation> Assets => _assets.Values;

    /// <summary>Where the content server keeps the latest catalogue; null when all content is local.</summary>
    internal string? RemoteId { get; }

    internal JsonElement Settings { get; }

    public AssetLocation? Find(string address) => _assets.GetValueOrDefault(address);

    /// <summary>The bundles that hold the assets with the labels, and those that hold their dependencies.</summary>
    public IReadOnlyList<AssetLocation> BundlesFor(IEnumerable<string> labels, LabelMerge merge)
    {
        var wanted = labels.ToArray();
        var open = new Stack<AssetLocation>(
            Assets.Where(asset =>
                wanted.Any(asset.Labels.Contains) && (merge == LabelMerge.Union || wanted.All(asset.Labels.Contains))
            )
        );
        var reached = new Dictionary<string, AssetLocation>();
        while (open.TryPop(out var location))
            if (reached.TryAdd(location.Key, location))
                foreach (var dependency in location.Dependencies)
                    open.Push(dependency);
        return [.. reached.Values.Where(location => location.Data is BundleOptions).OrderBy(bundle => bundle.Key)];
    }

    private static Dictionary<string, AssetLocation> ReadBundles(JsonElement root, string folder)
    {
        var bundles = new Dictionary<string, AssetLocation>();
        if (!root.TryGetProperty("bundles", out var entries))
            return bundles;
        var provider = BakedTypes.Create<AssetProvider>(Text(root, "bundleProvider")!);
        foreach (var bundle in entries.EnumerateObject())
        {
            var options = BakedTypes.Create<BundleOptions>(Text(root, "bundleOptions")!);
            options.Size = bundle.Value.GetProperty("size").GetInt64();
            options.RetryCount = bundle.Value.GetProperty("retries").GetInt32();
            var id = Text(bundle.Value, "url") ?? Path.Combine(folder, Text(bundle.Value, "file")!);
            bundles[bundle.Name] = new AssetLocation(id, id, provider) { Data = options };
        }
        return bundles;
    }

    private static string? Text(JsonElement entry, string key) =>
        entry.TryGetProperty(key, out var value) ? value.GetString() : null;

    private static string[] Texts(JsonElement entry, string key) =>
        entry.TryGetProperty(key, out var list) ? [.. list.EnumerateArray().Select(item => item.GetString()!)] : [];
}
