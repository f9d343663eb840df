namespace Keel;

/// <summary>An asset type that knows how to read itself from what its importer baked.</summary>
public interface IBakedAsset<TSelf>
    where TSelf : IBakedAsset<TSelf>
{
    /// <summary>Builds the asset. This may run on a worker thread, so it leaves the running engine alone.</summary>
    static abstract TSelf Read(AssetSource source);
}
