namespace TarnRuntime.Util;

/// <summary>Treats a scene object and a component alike, as pools do.</summary>
internal static class PoolItems
{
    public static SceneObject ObjectOf(KeelObject item) => item as SceneObject ?? ((Component)item).SceneObject;

    /// <summary>Copies the item's tree, and gives what stands in the item's place in the copy.</summary>
    public static T Copy<T>(T item, Transform? parent)
        where T : KeelObject
    {
        var original = ObjectOf(item);
        var copy = original.Copy(parent);
        return copy as T
            ?? (T)(KeelObject)copy.Components[original.Components.TakeWhile(other => other != item).Count()];
    }
}
