namespace Keel;

/// <summary>A bundle's location as a bulk download asks for it: the file is wanted in the cache, not in memory.</summary>
public sealed record DownloadOnlyLocation : AssetLocation
{
    public DownloadOnlyLocation(AssetLocation wrapped)
        : base(wrapped) { }

    /// <summary>Set once the bundle is wanted for use as well: it is then loaded when its file arrives.</summary>
    public bool LoadImmediately { get; set; }
}
