namespace Keel;

/// <summary>Something loaded from content, or made like it, that many objects can share.</summary>
public abstract class Asset : KeelObject
{
    private string? _name;

    /// <summary>Raised once, as the asset goes, so that whoever mirrors it can free that too.</summary>
    public event Action<Asset>? Unloaded;

    /// <summary>Empty for an asset made in code.</summary>
    public string Address { get; internal set; } = "";

    /// <summary>Unless set, the last part of the address without its ending.</summary>
    [Transient]
    public override string Name
    {
        get => _name ??= Path.GetFileNameWithoutExtension(Address);
        set => _name = value;
    }

    /// <summary>Ends an asset made in code. A loaded one goes when unreferenced assets are next unloaded.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        OnUnloaded();
        IsDestroyed = true;
        Unloaded?.Invoke(this);
    }

    protected virtual void OnUnloaded() { }
}
