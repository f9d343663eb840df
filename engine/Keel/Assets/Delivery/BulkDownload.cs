/*
 * Adds up the byte counts of its bundles' provisions afresh whenever the status is read.
 */
namespace Keel;

/// <summary>Brings bundles into the disk cache without loading them.</summary>
public sealed class BulkDownload : Load
{
    internal BulkDownload(AssetStore store, Provision[] bundles)
        : base(store, bundles) { }

    public DownloadProgress Status
    {
        get
        {
            // A bundle without a callback adds 0 bytes to both sums.
            var parts = Array.ConvertAll(Provisions, bundle => bundle.DownloadCallback?.Invoke() ?? default);
            return new(parts.Sum(part => part.DownloadedBytes), parts.Sum(part => part.TotalBytes), IsDone);
        }
    }
}
