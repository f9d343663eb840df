namespace Keel;

/// <summary>Knows how to get what lies at one kind of location.</summary>
public abstract class AssetProvider
{
    /// <summary>Starts the work, once the location's dependencies are there. An exception fails the provision.</summary>
    public abstract void Provide(Provision provision);

    /// <summary>Lets go of what was provided; that is null when the provision failed or only downloaded.</summary>
    public virtual void Release(AssetLocation location, object? asset) { }

    /// <summary>What a location yields whose type the catalogue does not state.</summary>
    public virtual Type GetDefaultType(AssetLocation location) => typeof(object);

    /// <summary>Called when something at a web address, which may be waiting as a download, is wanted for use.</summary>
    public virtual void Promote(string id) { }
}
