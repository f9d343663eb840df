namespace Keel;

/// <summary>The baked content as an <see cref="IContentCheck"/> sees it: real assets, in an engine that runs no frames.</summary>
public abstract class ContentInspection
{
    /// <summary>The asset at an address, or null.</summary>
    public T? Find<T>(string address)
        where T : Asset => AssetStore.Current.Load<T>(address).Block();

    /// <summary>Every asset of a type that has an address of its own.</summary>
    public IEnumerable<T> All<T>()
        where T : Asset =>
        AssetStore
            .Current.Catalogue.Assets.Where(location => location.Type.IsAssignableTo(typeof(T)))
            .Select(location => Find<T>(location.Key)!);

    /// <summary>Fails the build, pointing at the asset's source and, if it has one, its first line with that key.</summary>
    public abstract void Error(Asset asset, string message, string? key = null);
}
