namespace Keel;

public sealed partial class AssetStore
{
    private readonly HashSet<Provision> _provisions = [];

    /// <summary>The provisions that a new request may join, by key: all but those that ended with nothing.</summary>
    private readonly Dictionary<string, Provision> _shared = [];

    /// <summary>All references that callers have taken and not given back.</summary>
    public int OutstandingReferences => _provisions.Sum(provision => provision.Holders);

    /// <summary>The references that callers hold on an address; being needed by another asset is not counted.</summary>
    public int ReferencesTo(string address) => _shared.GetValueOrDefault(address)?.Holders ?? 0;

    public bool IsLoaded(string address) => _shared.GetValueOrDefault(address)?.IsDone ?? false;

    /// <summary>Destroys every asset that nobody holds and no held asset needs.</summary>
    public void UnloadUnreferenced()
    {
        // An asset may give back references of its own as it goes.
        for (var before = -1; before != _provisions.Count; )
        {
            before = _provisions.Count;
            foreach (var provision in _provisions.ToArray())
                Drop(provision, assetsToo: true);
        }
    }

    internal void GiveBack(Provision provision)
    {
        if (provision.Holders == 0)
            ConsoleLog.Warning($"'{provision.Location}' was released more often than it was loaded.");
        else
            provision.Holders--;
        DropIfSpent(provision);
    }

    internal void DropIfSpent(Provision provision) => Drop(provision, assetsToo: false);

    internal void OnEnded(Provision provision)
    {
        if (provision.Result is Asset asset)
        {
            asset.Address = provision.Location.Key;
            Loaded?.Invoke(asset);
        }
        else if (provision.Result is null)
            Unshare(provision);
    }

    private Provision Acquire(AssetLocation location)
    {
        if (_shared.TryGetValue(location.Key, out var provision))
        {
            if (location is not DownloadOnlyLocation && !provision.IsDone)
                Promote(provision, location);
            return provision;
        }

        provision = new Provision(this, location, [.. location.Dependencies.Select(Acquire)]);
        foreach (var need in provision.Needs)
            need.Dependants++;
        _provisions.Add(_shared[location.Key] = provision);
        provision.TryStart();
        return provision;
    }

    private void Drop(Provision provision, bool assetsToo)
    {
        if (provision is not { Holders: 0, Dependants: 0, IsDone: true } || (provision.Result is Asset && !assetsToo))
            return;
        if (!_provisions.Remove(provision))
            return;

        Unshare(provision);
        (provision.Result as Asset)?.Destroy();
        provision.Location.Provider.Release(provision.Location, provision.Result);
        foreach (var need in provision.Needs)
        {
            need.Dependants--;
            Drop(need, assetsToo);
        }
    }

    private void Unshare(Provision provision)
    {
        if (_shared.GetValueOrDefault(provision.Location.Key) == provision)
            _shared.Remove(provision.Location.Key);
    }
}
