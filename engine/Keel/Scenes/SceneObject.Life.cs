namespace Keel;

public sealed partial class SceneObject
{
    private bool _dying;

    /// <summary>The object's own switch.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>True when it is in a scene and it and all above it are switched on.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
            return;

        ActiveSelf = active;
        SpreadActivity();
    }

    /// <summary>Makes this a root that outlives scene loads.</summary>
    public void KeepAcrossScenes()
    {
        Transform.SetParent(null);
        EnterScene(World.KeptScene);
    }

    /// <summary>Destroys the object and all below it at the end of the frame.</summary>
    public void Destroy() => Engine.Current.Lifecycle.Doom(this);

    /// <summary>Destroys the object and all below it before returning. They are all still alive in their last callbacks.</summary>
    public void DestroyNow()
    {
        if (_dying)
            return;

        using var borrowed = Engine.Current.Lifecycle.Borrow();
        var components = borrowed.Items;

        // A last callback may put further objects under this one; they go too.
        for (var done = 0; Condemn(components); done = components.Count)
        {
            for (var i = done; i < components.Count; i++)
                components[i].BeginDying();
            for (var i = done; i < components.Count; i++)
                components[i].FinishDying();
        }

        Transform.Relink(null);
        Scene?.RemoveRoot(this);
        foreach (var component in components)
        {
            component.MarkDestroyed();
            component.SceneObject.IsDestroyed = true;
            component.SceneObject.ActiveInHierarchy = false;
        }
    }

    /// <summary>Files the object under a scene after its parent has changed, and wakes or stops what that affects.</summary>
    internal void EnterScene(Scene? scene)
    {
        Scene?.RemoveRoot(this);
        if (Transform.Parent is null)
            scene?.AddRoot(this);
        SetSceneOfTree(scene);
        SpreadActivity();
    }

    /// <summary>Lets several trees enter a scene as one, so that each sees the others when it wakes.</summary>
    internal static void EnterSceneTogether(IEnumerable<SceneObject> roots, Scene scene)
    {
        var affected = new List<Component>();
        foreach (var root in roots)
        {
            root.Transform.Relink(null);
            scene.AddRoot(root);
            root.SetSceneOfTree(scene);
            root.MarkActivity(affected);
        }
        affected.ForEach(static component => component.CatchUp());
    }

    private void SetSceneOfTree(Scene? scene)
    {
        if (Scene == scene)
            return;

        Scene = scene;
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.Children[i].SceneObject.SetSceneOfTree(scene);
    }

    private void SpreadActivity()
    {
        using var affected = Engine.Current.Lifecycle.Borrow();
        MarkActivity(affected.Items);
        foreach (var component in affected.Items)
            component.CatchUp();
    }

    private void MarkActivity(List<Component> affected)
    {
        var active = ActiveSelf && Scene is not null && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);
        if (active == ActiveInHierarchy)
            return;

        ActiveInHierarchy = active;
        foreach (var component in _components)
        {
            component.StopRoutines();
            affected.Add(component);
        }
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.Children[i].SceneObject.MarkActivity(affected);
    }

    private bool Condemn(List<Component> components)
    {
        var foundAny = !_dying;
        if (foundAny)
            components.AddRange(_components);
        _dying = true;

        for (var i = 0; i < Transform.ChildCount; i++)
            foundAny |= Transform.Children[i].SceneObject.Condemn(components);
        return foundAny;
    }
}
