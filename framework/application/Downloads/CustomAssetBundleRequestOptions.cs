/*
 * Decides whether a bundle comes from a server and how many of its bytes are still to be fetched,
 * by comparing the cached file's length with the catalogue's Size.
 */
namespace TarnRuntime.Application.Manager.Resource;

/// <summary>A bundle's catalogue data, with the knowledge of the disk cache.</summary>
public sealed class CustomAssetBundleRequestOptions : BundleOptions
{
    public static bool IsPathRemote(string? path) =>
        path is not null && (path.StartsWith("http") || path.StartsWith(ResourceDownloader.UrlToken));

    public override long ComputeSize(AssetLocation location, AssetStore? store)
    {
        var id = store?.Resolve(location) ?? location.Id;
        // All or nothing: with 400 of 1000 bytes on disk the answer is 1000, because an incomplete
        // file is deleted and fetched again.
        return IsPathRemote(id) && !IsComplete(CustomAssetBundleDownloader.Instance.TransformToFilePath(id)) ? Size : 0;
    }

    internal bool IsComplete(string cachedFile) =>
        new FileInfo(cachedFile) is { Exists: true } file && file.Length == Size;
}
