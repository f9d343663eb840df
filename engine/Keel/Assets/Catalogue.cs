using System.Text;
using System.Text.Json;

namespace Keel;

/// <summary>The Baker's list of all assets and bundles.</summary>
public sealed class Catalogue
{
    public const string FileName = "catalogue.json";

    private readonly Dictionary<string, AssetLocation> _assets = [];

    /// <summary>An empty catalogue, for an engine without content.</summary>
    internal Catalogue() { }

    /// <exception cref="JsonException">It is damaged.</exception>
    internal Catalogue(byte[] json, string folder)
    {
        var root = ParseWhole(json);
        Version = root.Text("version")!;
        LocalVersion = root.Text("localVersion")!;
        RemoteId = root.Text("remote");
        Settings = new ContentSettings(root.GetProperty("settings"));

        var bundles = ReadBundles(root, folder);
        var files = new FileProvider(folder);
        var bundled = bundles.Count == 0 ? null : BakedTypes.Create<AssetProvider>(root.Text("assetProvider")!);
        var assets = root.GetProperty("assets");
        foreach (var (address, entry) in assets.EnumerateObject().Select(asset => (asset.Name, asset.Value)))
            _assets[address] = new(address, entry.Text("file") ?? "", entry.Text("bundle") is null ? files : bundled!)
            {
                TypeName = entry.Text("type"),
                Checksum = entry.Find(Checksum.Key)?.GetUInt32(),
                Mentions = entry.Texts("mentions"),
                Labels = entry.Texts("labels"),
                Details = entry.Find("details") ?? default,
            };
        foreach (var asset in assets.EnumerateObject())
        {
            var needs = Array.ConvertAll(asset.Value.Texts("dependencies"), address => _assets[address]);
            _assets[asset.Name].Dependencies = asset.Value.Text("bundle") is { } name
                ? [bundles[name], .. needs]
                : needs;
        }
    }

    /// <summary>Changes whenever anything in the catalogue does.</summary>
    public string Version { get; } = "";

    public IReadOnlyCollection<AssetLocation> Assets => _assets.Values;

    /// <summary>Where the content server keeps the latest catalogue; null when all content is local.</summary>
    internal string? RemoteId { get; }

    /// <summary>Stands for the files that were installed with the game, which no update can replace.</summary>
    internal string LocalVersion { get; } = "";

    internal ContentSettings Settings { get; } = new();

    public AssetLocation? Find(string address) => _assets.GetValueOrDefault(address);

    /// <summary>An asset and its parts: those without a file that are cut from it, as sprites are from an atlas.</summary>
    public IEnumerable<AssetLocation> WithParts(string address) =>
        Find(address) is { } whole
            ? Assets
                .Where(part => part.Id == "" && part.Dependencies.Any(needed => needed.Key == address))
                .Prepend(whole)
            : [];

    /// <summary>What a load finds: an address, or "address[name]" for the first part of that name, if the type fits.</summary>
    internal AssetLocation? Locate(string key, Type type)
    {
        if (Find(key) is { } location)
            return location.Type.IsAssignableTo(type) ? location : null;
        return key.EndsWith(']') && key[..^1].Split('[', 2) is [var address, var name]
            ? WithParts(address)
                .FirstOrDefault(part =>
                    Path.GetFileNameWithoutExtension(part.Key) == name && part.Type.IsAssignableTo(type)
                )
            : null;
    }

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

    private static JsonElement ParseWhole(ReadOnlySpan<byte> json)
    {
        var end = Math.Max(0, json.LastIndexOf((byte)','));
        return json[end..].SequenceEqual(Encoding.UTF8.GetBytes($",\"{Checksum.Key}\":{Checksum.Of(json[..end])}}}"))
            ? JsonElement.Parse(json)
            : throw new JsonException("The file is damaged.");
    }

    private static Dictionary<string, AssetLocation> ReadBundles(JsonElement root, string folder)
    {
        var bundles = new Dictionary<string, AssetLocation>();
        if (!root.TryGetProperty("bundles", out var entries))
            return bundles;
        var provider = BakedTypes.Create<AssetProvider>(root.Text("bundleProvider")!);
        foreach (var bundle in entries.EnumerateObject())
        {
            var options = BakedTypes.Create<BundleOptions>(root.Text("bundleOptions")!);
            options.Size = bundle.Value.GetProperty("size").GetInt64();
            options.RetryCount = bundle.Value.GetProperty("retries").GetInt32();
            var id = bundle.Value.Text("url") ?? Path.Combine(folder, bundle.Value.Text("file")!);
            bundles[bundle.Name] = new AssetLocation(id, id, provider) { Data = options };
        }
        return bundles;
    }
}
