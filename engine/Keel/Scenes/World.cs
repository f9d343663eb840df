namespace Keel;

/// <summary>The loaded scenes, and searches through them. A search walks every object: keep its result.</summary>
public static class World
{
    private static readonly Slot<List<Scene>> s_scenes = new(() => [new Scene("")]);
    private static readonly Slot<Scene> s_kept = new(() => new Scene("Kept"));

    /// <summary>In the order in which they were opened, without the objects that are kept across scenes.</summary>
    public static IReadOnlyList<Scene> Scenes => s_scenes.Value;

    /// <summary>Where new objects without a parent go: the scene that was last opened on its own.</summary>
    public static Scene ActiveScene => s_scenes.Value[0];

    internal static Scene KeptScene => s_kept.Value;

    /// <summary>
    /// Opens a scene whose roots are copies of the children of <paramref name="content"/>. Unless it is
    /// <paramref name="additive"/>, all other scenes are destroyed first.
    /// </summary>
    public static Scene Open(string name, SceneObject? content = null, bool additive = false)
    {
        var scenes = s_scenes.Value;
        if (!additive)
        {
            foreach (var old in scenes.ToArray())
                old.DestroyObjects();
            scenes.Clear();
        }

        var scene = new Scene(name);
        scenes.Add(scene);
        if (content is not null)
            SceneObject.EnterSceneTogether(
                [.. TreeCopier.Copy(content).Transform.Children.Select(root => root.SceneObject)],
                scene
            );
        return scene;
    }

    /// <summary>Destroys a scene's objects. An empty scene takes the place of the last one.</summary>
    public static void Close(Scene scene)
    {
        scene.DestroyObjects();
        var scenes = s_scenes.Value;
        if (scenes.Remove(scene) && scenes.Count == 0)
            scenes.Add(new Scene(""));
    }

    /// <summary>The first component of that class or interface on an active object.</summary>
    public static T? Find<T>()
        where T : class =>
        Roots(false).Select(root => root.GetInChildren<T>()).FirstOrDefault(found => found is not null);

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        foreach (var root in Roots(includeInactive))
            root.GetAllInChildren(found, includeInactive);
        return found;
    }

    /// <summary>The first active object of that name.</summary>
    public static SceneObject? FindByName(string name) => FindAll<Transform>().Find(t => t.Name == name)?.SceneObject;

    internal static void DestroyEverything()
    {
        Open("");
        KeptScene.DestroyObjects();
    }

    private static IEnumerable<SceneObject> Roots(bool includeInactive) =>
        Scenes.Append(KeptScene).SelectMany(scene => scene.Roots).Where(root => includeInactive || root.ActiveSelf);
}
