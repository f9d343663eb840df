using Keel.Ui;

namespace TarnRuntime.Extensions;

/// <summary>Resets and searches. A search goes depth first in child order; a partial one ignores case.</summary>
public static class ExtensionsTransform
{
    /// <summary>Puts the transform at its parent's origin, unturned.</summary>
    public static void InitTransform(this Transform transform, bool isScaleOne = true)
    {
        transform.ResetLocalRotation();
        transform.ResetLocalPosition();
        if (isScaleOne)
            transform.ResetLocalScale();
    }

    public static void ResetLocalPosition(this Transform trans) => trans.LocalPosition = Vector3.Zero;

    public static void ResetLocalRotation(this Transform trans) => trans.LocalRotation = Quaternion.Identity;

    public static void ResetLocalScale(this Transform trans) => trans.LocalScale = Vector3.One;

    public static void ResetLocalTransform(this Transform trans)
    {
        trans.ResetLocalPosition();
        trans.ResetLocalRotation();
        trans.ResetLocalScale();
    }

    /// <summary>Destroys every child at the end of the frame.</summary>
    public static void Clear(this Transform transform)
    {
        foreach (var child in transform.Children)
            child.SceneObject.Destroy();
    }

    /// <summary>A descendant of exactly that name. At each level the direct children come before deeper ones.</summary>
    public static Transform? FindRecursive(this Transform parent, string name)
    {
        var found = parent.Find(name);
        for (var i = 0; found is null && i < parent.ChildCount; i++)
            found = parent.Children[i].FindRecursive(name);
        return found;
    }

    /// <summary>The first object whose name contains the text, starting with the transform's own.</summary>
    public static SceneObject? FindChildByNamePartial(this Transform t, string name)
    {
        var found = t.NameContains(name) ? t.SceneObject : null;
        for (var i = 0; found is null && i < t.ChildCount; i++)
            found = t.Children[i].FindChildByNamePartial(name);
        return found;
    }

    /// <summary>The first partial match in each direct child's branch.</summary>
    public static List<SceneObject> FindChildrenByNamePartial(this Transform t, string name) =>
        [.. t.Children.Select(child => child.FindChildByNamePartial(name)).OfType<SceneObject>()];

    /// <summary>Appends every partial match to the list, starting with the transform itself.</summary>
    public static void FindChildrenByNamePartialNoAlloc(this Transform t, List<Transform> childrenList, string name)
    {
        if (t.NameContains(name))
            childrenList.Add(t);
        for (var i = 0; i < t.ChildCount; i++)
            t.Children[i].FindChildrenByNamePartialNoAlloc(childrenList, name);
    }

    /// <inheritdoc cref="FindChildrenByNamePartialNoAlloc"/>
    public static void FindChildrenByName(this Transform t, List<Transform> childrenList, string name) =>
        t.FindChildrenByNamePartialNoAlloc(childrenList, name);

    /// <summary>The height of the size delta, which is the rectangle's own unless it stretches.</summary>
    public static float GetHeight(this UiRect self) => self.SizeDelta.Y;

    /// <summary>As for a rectangle, which the transform must be.</summary>
    public static float GetHeight(this Transform self) => ((UiRect)self).GetHeight();

    private static bool NameContains(this Transform t, string text) =>
        t.Name.Contains(text, StringComparison.OrdinalIgnoreCase);
}
