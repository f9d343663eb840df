namespace Keel;

public sealed partial class AssetStore
{
    /// <summary>
    /// Reads an asset now, with all that it or its dependencies name by address, so that later loads of these find them at
    /// hand. It takes no reference, and leaves it to such a load to report what is missing or damaged.
    /// </summary>
    /// <returns>The asset, until unreferenced ones are next unloaded; null if it cannot be had at once.</returns>
    public Asset? Preload(string address)
    {
        if (Catalogue.Find(address) is not { } location)
            return null;

        var reached = new OrderedDictionary<string, AssetLocation>();
        Reach(location);
        var load = Run(new Preloading(this, [.. reached.Values.Select(Acquire)]));
        load.TryEnd();
        load.Release();
        return load.Provisions[0].Result as Asset;

        void Reach(AssetLocation next)
        {
            if (!reached.TryAdd(next.Key, next))
                return;
            foreach (
                var further in next.Dependencies.Concat(next.Mentions.Select(Catalogue.Find).OfType<AssetLocation>())
            )
                Reach(further);
        }
    }

    private sealed class Preloading(AssetStore store, Provision[] provisions) : Load(store, provisions);
}
