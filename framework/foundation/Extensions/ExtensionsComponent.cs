/*
 * Lets code that holds a component act on its scene object or transform by forwarding each call.
 * Only switching and querying the active state check that the component is alive; the other
 * methods use it unchecked.
 */
namespace TarnRuntime.Extensions;

/// <summary>The conveniences of <see cref="ExtensionsSceneObject"/>, for a component's object.</summary>
public static class ExtensionsComponent
{
    /// <inheritdoc cref="ExtensionsSceneObject.FGetComp{T}"/>
    public static T FGetComp<T>(this Component component)
        where T : Component => component.SceneObject.FGetComp<T>();

    /// <summary>Switches the component's object, unless either is gone.</summary>
    public static void SetActive(this Component? comp, bool isActive) =>
        comp.IfAlive()?.SceneObject.SetActive(isActive);

    /// <summary>The object's own switch; false when the component is gone.</summary>
    public static bool ActiveSelf(this Component? comp) => comp.IsAlive() && comp.SceneObject.ActiveSelf;

    /// <summary>
    /// Finds a direct child or follows a path; a search at any depth needs the scene object's own
    /// method with recursive set.
    /// </summary>
    public static SceneObject? FindChildSceneObjectByName(this Component component, string name) =>
        component.SceneObject.FindChildSceneObjectByName(name, recursive: false);

    /// <summary>
    /// Call it after parenting: setting a parent keeps the world placement, so an earlier reset
    /// would not leave the object at the new parent's origin.
    /// </summary>
    public static void InitTransform(this Component component, bool isScaleOne = true) =>
        ExtensionsTransform.InitTransform(component.Transform, isScaleOne);

    public static void SetParent(this Component comp, Transform? parentTrans) =>
        comp.SceneObject.SetParent(parentTrans);

    /// <summary>
    /// A parent that is gone counts as none, a check made in the scene object's overload.
    /// </summary>
    public static void SetParent(this Component comp, Component? parentComp) => comp.SceneObject.SetParent(parentComp);

    public static void SetParent(this Component comp, SceneObject? parentGo) => comp.SceneObject.SetParent(parentGo);

    /// <inheritdoc cref="ExtensionsSceneObject.ForceRebuildLayoutImmediateRecursive"/>
    public static void ForceRebuildLayoutImmediateRecursive(this Component component) =>
        component.SceneObject.ForceRebuildLayoutImmediateRecursive();
}
