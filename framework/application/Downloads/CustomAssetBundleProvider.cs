/*
 * Starts one resource object per provision, which reports its own result to the handle, and closes
 * that object's bundle when the asset is released. Promoting a download goes straight to the
 * shared downloader.
 */
namespace TarnRuntime.Application.Manager.Resource;

/// <summary>Provides bundles, through the disk cache where they are remote.</summary>
public class CustomAssetBundleProvider : AssetProvider
{
    public override void Provide(Provision handle) => new CustomAssetBundleResource().Start(handle);

    public override Type GetDefaultType(AssetLocation location) => typeof(IBundleHolder);

    public override void Promote(string id) => CustomAssetBundleDownloader.Instance.LoadImmediately(id);

    public override void Release(AssetLocation location, object? asset)
    {
        ArgumentNullException.ThrowIfNull(location);
        // A download-only location can end successfully with null, so null is worth a warning only
        // for other locations.
        if (asset is CustomAssetBundleResource resource)
            resource.Unload();
        else if (asset is null && location is not DownloadOnlyLocation)
            ConsoleLog.Warning(
                $"Releasing null asset bundle from location {location}.  This is an indication that the bundle failed to load."
            );
    }
}
