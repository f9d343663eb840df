namespace TarnRuntime.Extensions;

/// <summary>Searches in a scene.</summary>
public static class ExtensionsScene
{
    /// <summary>The first component of that type on an active root object itself; children are not searched.</summary>
    public static T? GetComponentOnScene<T>(this Scene scene)
        where T : class =>
        scene.Roots.Where(root => root.ActiveSelf).Select(root => root.Get<T>()).OfType<T>().FirstOrDefault();
}
