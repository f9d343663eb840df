namespace Keel;

/// <summary>What the catalogue knows of a bundle.</summary>
public abstract class BundleOptions
{
    /// <summary>Bytes.</summary>
    public long Size { get; set; }

    /// <summary>Extra attempts after a download has stalled or lost its connection.</summary>
    public int RetryCount { get; set; }

    /// <summary>The bytes still to download. This may be asked on a worker thread.</summary>
    public abstract long ComputeSize(AssetLocation location, AssetStore? store);
}
