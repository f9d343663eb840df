using System.Reflection;
using Keel.Ui;

namespace TarnRuntime.Extensions;

/// <summary>Conveniences for scene objects. Parenting keeps the world placement; a parent that is gone means none.</summary>
public static class ExtensionsSceneObject
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The object's component of that type, added if need be. For an object that is gone: an error and null.</summary>
    public static T FGetComp<T>(this SceneObject? go)
        where T : Component
    {
        if (go.IsAlive())
            return go.Get<T>() ?? go.Add<T>();

        // Asking a dead object is the caller's mistake, so callers are not made to test for it.
        D.LogError("[ERROR] go is null");
        return null!;
    }

    /// <summary>A child by name or by a path such as "a/b"; with <paramref name="recursive"/>, at any depth.</summary>
    public static SceneObject? FindChildSceneObjectByName(
        this SceneObject rootGo,
        string name,
        bool recursive = false
    ) => (recursive ? rootGo.Transform.FindRecursive(name) : rootGo.Transform.Find(name))?.SceneObject;

    public static void SetLayerRecursively(this SceneObject g, Layer newLayer)
    {
        g.Layer = newLayer;
        for (var i = 0; i < g.Transform.ChildCount; i++)
            g.Transform.Children[i].SceneObject.SetLayerRecursively(newLayer);
    }

    public static void InitTransform(this SceneObject go, bool isScaleOne = true) =>
        go.Transform.InitTransform(isScaleOne);

    public static void SetParent(this SceneObject go, Transform? parentTrans) => go.Transform.SetParent(parentTrans);

    public static void SetParent(this SceneObject go, Component? parentComp) =>
        go.SetParent(parentComp.IfAlive()?.Transform);

    public static void SetParent(this SceneObject go, SceneObject? parentGo) => go.SetParent(parentGo?.Transform);

    /// <summary>Adds a new component and copies <paramref name="toAdd"/> into it.</summary>
    public static T? CopyComponent<T>(this SceneObject go, T toAdd)
        where T : Component => go.Add<T>().GetCopyOf(toAdd);

    /// <summary>
    /// Copies the properties and then the fields that the components' own class declares. Null, with nothing copied,
    /// when they are of different classes.
    /// </summary>
    public static T? GetCopyOf<T>(this Component comp, T other)
        where T : Component
    {
        var type = comp.GetType();
        if (type != other.GetType())
            return null;

        foreach (var property in type.GetProperties(Declared))
            if (property is { CanRead: true, CanWrite: true } && property.GetIndexParameters().Length == 0)
                property.SetValue(comp, property.GetValue(other));
        foreach (var field in type.GetFields(Declared))
            field.SetValue(comp, field.GetValue(other));
        return (T)comp;
    }

    /// <summary>Lays out every active rectangle on the object and below it now, in hierarchy order.</summary>
    public static void ForceRebuildLayoutImmediateRecursive(this SceneObject behaviour)
    {
        foreach (var rect in behaviour.GetAllInChildren<UiRect>())
            rect.RebuildLayout();
    }
}
