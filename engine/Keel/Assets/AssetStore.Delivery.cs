using System.Text.Json;

namespace Keel;

public sealed partial class AssetStore
{
    /// <summary>Asked for each location before its content is fetched; the last answer replaces the location's id.</summary>
    public event Func<AssetLocation, string>? ResolvingLocation;

    /// <summary>Where a location's content really is.</summary>
    public string Resolve(AssetLocation location) => ResolvingLocation?.Invoke(location) ?? location.Id;

    /// <summary>The bytes still to download for the assets with any of the labels. This may be asked on a worker.</summary>
    public long GetDownloadSize(IEnumerable<string> labels) =>
        Catalogue
            .BundlesFor(labels, LabelMerge.Union)
            .Sum(bundle => ((BundleOptions)bundle.Data!).ComputeSize(bundle, this));

    /// <summary>Starts fetching the bundles that the labelled assets need. Release the download once it is done.</summary>
    public BulkDownload Download(IEnumerable<string> labels, LabelMerge merge)
    {
        var bundles = Catalogue.BundlesFor(labels, merge).Select(bundle => Acquire(new DownloadOnlyLocation(bundle)));
        var download = Run(new BulkDownload(this, [.. bundles]));
        download.TryEnd();
        return download;
    }

    /// <summary>The content server's catalogue, if it is another one and fits the installed files; otherwise null.</summary>
    public async Task<Catalogue?> FindCatalogueUpdateAsync()
    {
        const float PatienceSeconds = 15;

        if (Catalogue.RemoteId is not { } id)
            return null;
        using var fetch = new Fetch(Resolve(new AssetLocation(id, id, new FileProvider(_folder!))));
        var deadline = Clock.RealTime + PatienceSeconds;
        await Wait.Until(() => fetch.IsDone || Clock.RealTime > deadline);
        if (fetch.State != FetchState.Succeeded)
            return null;
        try
        {
            var latest = new Catalogue(fetch.Bytes, _folder!);
            return latest.Version != Catalogue.Version && latest.LocalVersion == Catalogue.LocalVersion ? latest : null;
        }
        catch (JsonException error)
        {
            ConsoleLog.Warning($"The content server's catalogue cannot be read: {error.Message}");
            return null;
        }
    }

    /// <summary>Switches to another catalogue. What is loaded stays as it is until it is unloaded.</summary>
    public void UpdateCatalogue(Catalogue latest) => Catalogue = latest;

    /// <summary>Something that a bulk download may have queued in the background is now wanted for use.</summary>
    private void Promote(Provision running, AssetLocation wanted)
    {
        if (running.Location is DownloadOnlyLocation download)
            download.LoadImmediately = true;
        foreach (var location in wanted.Dependencies.Append(wanted))
            if (Resolve(location) is var id && Fetch.IsNeededFor(id))
                location.Provider.Promote(id);
    }
}
