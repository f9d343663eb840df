/*
 * Writes the catalogue in two forms from one sorted list of assets. WriteForCache names each file
 * by its hash in the cache, for the trial run; Write names the shipped files, packs assets with a
 * bundle's label into zips and returns which hash belongs at which output path. Both go through
 * Describe for the content and Serialise for the closing checksum. Equal content has to give equal
 * bytes, as versions and bundle names are derived from them.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;

namespace Baker;

/// <summary>Packs the bundles and writes the catalogue.</summary>
/// <param name="library">The assets, all free of mistakes.</param>
/// <param name="files">The hash of each baked file.</param>
/// <param name="output">Whose cache holds the files.</param>
internal sealed class CatalogueWriter(Library library, Dictionary<string, string> files, OutputFolder output)
{
    // With the time of the bake in it, a bundle would look new after every build.
    private static readonly DateTimeOffset s_packingTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The ordinal order keeps the catalogue and the zips independent of the order in which imports
    /// and documents filled the library.
    /// </summary>
    private readonly List<BakedAsset> _assets =
    [
        .. library.Assets.Values.OrderBy(a => a.Address, StringComparer.Ordinal),
    ];

    private Settings Settings => library.Settings;

    /// <summary>A catalogue on which an engine can run straight from the cache, with nothing packed.</summary>
    public byte[] WriteForCache() =>
        Serialise(Describe(asset => Entry(asset, asset.File is null ? null : files[asset.File], null)));

    /// <summary>Every file of the output, as hashes by path.</summary>
    public Dictionary<string, string> Write()
    {
        // Loose files come first: those of assets that are in no bundle. Bundles and the catalogue
        // are added further down.
        var published = new Dictionary<string, string>();
        foreach (var asset in _assets.Where(asset => asset.File is not null && HomeOf(asset) is null))
            published[$"{OutputFolder.Baked}/{asset.File}"] = files[asset.File!];

        var catalogue = Describe(asset => Entry(asset, asset.File, HomeOf(asset)?.Name, ChecksumOf(asset)));
        var bundles = _assets.Where(asset => HomeOf(asset) is not null).GroupBy(asset => HomeOf(asset)!).ToList();
        if (bundles.Count > 0)
        {
            // Pack also enters each zip into published, which is why the local version can only be
            // taken afterwards.
            catalogue["bundles"] = Json.Map(bundles.Select(bundle => (bundle.Key.Name, Pack(bundle, published))));
            foreach (var (key, type) in Settings.Delivery)
                catalogue[key] = type;
        }

        // Each pair is turned into text with both path and hash, so a renamed file counts as a
        // change too. Remote bundles are left out: new content in one of them alone does not alter
        // localVersion.
        var local = published.Where(file => file.Key.StartsWith(OutputFolder.Baked)).Select(file => $"{file}");
        catalogue["localVersion"] = Fingerprint.Of(local);
        var hasRemote = bundles.Exists(bundle => bundle.Key.IsRemote);
        if (hasRemote)
            catalogue["remote"] = $"{Settings.Server}/{Catalogue.FileName}";
        // Covers all that the catalogue holds so far, so it must be the last member set. Setting
        // it changes the text, hence the second Serialise below.
        catalogue["version"] = Fingerprint.Of(Serialise(catalogue));

        var hash = published[$"{OutputFolder.Baked}/{Catalogue.FileName}"] = output.Store(Serialise(catalogue));
        if (hasRemote)
            published[$"{OutputFolder.Remote}/{Catalogue.FileName}"] = hash;
        return published;
    }

    private static byte[] Serialise(JsonNode json)
    {
        // Cuts off the closing brace, takes the checksum of the text before it and appends that as
        // the last member. {"a":1} is thus summed as {"a":1 without its brace. The object needs at
        // least one member, or the comma would follow the opening brace.
        var members = json.ToJsonString()[..^1];
        return Encoding.UTF8.GetBytes($"{members},\"{Checksum.Key}\":{Checksum.Of(Encoding.UTF8.GetBytes(members))}}}");
    }

    /// <summary>
    /// Details are cloned because a JsonNode can have only one parent, and the same asset is
    /// described for the cache and again for the output.
    /// </summary>
    private static JsonObject Entry(BakedAsset asset, string? file, string? bundle, uint? checksum = null) =>
        Json.Map(
            ("type", TypeIndex.BakedName(asset.Type)),
            ("file", file),
            (Checksum.Key, checksum),
            ("bundle", bundle),
            ("dependencies", asset.Dependencies.Count == 0 ? null : Json.List(asset.Dependencies)),
            ("mentions", asset.Mentions.Count == 0 ? null : Json.List(asset.Mentions)),
            ("labels", asset.Labels.Count == 0 ? null : Json.List(asset.Labels)),
            ("details", asset.Details?.DeepClone())
        );

    /// <summary>
    /// Null for an asset without a file and for one in a bundle.
    /// </summary>
    private uint? ChecksumOf(BakedAsset asset) =>
        asset.File is null || HomeOf(asset) is not null ? null : Checksum.Of(output.Fetch(files[asset.File]));

    /// <summary>
    /// An asset with the labels of several bundles goes into the one that the settings list first;
    /// null means that it ships loose.
    /// </summary>
    private BundlePlan? HomeOf(BakedAsset asset) => Settings.Bundles.Find(bundle => asset.Labels.Contains(bundle.Name));

    private JsonObject Describe(Func<BakedAsset, JsonNode?> entry) =>
        Json.Map(
            ("settings", Settings.Baked.DeepClone()),
            ("assets", Json.Map(_assets.Select(asset => (asset.Address, entry(asset)))))
        );

    private JsonNode? Pack(IGrouping<BundlePlan, BakedAsset> bundle, Dictionary<string, string> published)
    {
        using var bytes = new MemoryStream();
        // The archive writes its directory of entries when it is disposed, so this block must end
        // before the bytes are read; leaveOpen keeps the stream usable until then. Assets that
        // share a file get one entry.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create, leaveOpen: true))
            foreach (var file in bundle.Select(asset => asset.File).OfType<string>().Distinct())
            {
                var entry = zip.CreateEntry(file);
                entry.LastWriteTime = s_packingTime;
                using var packed = entry.Open();
                packed.Write(output.Fetch(files[file]));
            }

        // A cached bundle is trusted by its length alone, so new content must come under a new name.
        var hash = output.Store(bytes.ToArray());
        var (name, isRemote, retries, _) = bundle.Key;
        var path = $"bundles/{name}_{hash}.zip";
        published[$"{(isRemote ? OutputFolder.Remote : OutputFolder.Baked)}/{path}"] = hash;
        return Json.Map(
            isRemote ? ("url", $"{Settings.Server}/{path}") : ("file", path),
            ("size", bytes.Length),
            ("retries", retries)
        );
    }
}
