namespace Keel;

/// <summary>A named node of a scene, made of a <see cref="Keel.Transform"/> and any other components.</summary>
public sealed partial class SceneObject : KeelObject
{
    private readonly List<Component> _components = [];

    /// <summary>An empty, active object at the root of the active scene.</summary>
    public SceneObject(string name)
        : this(name, new Transform()) => EnterScene(World.ActiveScene);

    private SceneObject(string name, Transform transform)
    {
        Name = name;
        Transform = transform;
        Attach(transform);
    }

    public override string Name { get; set; }

    public string Tag { get; set; } = "";

    public Layer Layer
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            foreach (var component in _components)
                (component as Collision.Collider)?.OnLayerChanged();
        }
    }

    public Transform Transform { get; }

    /// <summary>None for a dormant object: one that is part of a template and never wakes.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>In the order in which they were added, the transform first.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>An empty, active object with a special kind of transform, at its parent's origin.</summary>
    public static SceneObject Create<TTransform>(string name, Transform? parent = null)
        where TTransform : Transform, new()
    {
        var created = new SceneObject(name, new TTransform());
        created.Enter(parent);
        return created;
    }

    /// <summary>The start of a tree that is only there to be copied. Whatever is put under it is dormant too.</summary>
    public static SceneObject CreateDormant(string name, Transform? transform = null) => new(name, transform ?? new());

    /// <summary>Adds a component, which wakes before this returns if the object is active.</summary>
    public T Add<T>()
        where T : Component => (T)Add(typeof(T));

    /// <inheritdoc cref="Add{T}()"/>
    public Component Add(Type type) => Add((Component)Activator.CreateInstance(type, nonPublic: true)!);

    /// <summary>Adds a new component that was set up with an object initialiser, and wakes it.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        if (component is Transform || component.SceneObject is not null)
            throw new ArgumentException("Only a new component that is no transform can be added.", nameof(component));
        if (_dying)
            throw new InvalidOperationException($"{Name} has been destroyed.");

        Attach(component);
        component.CatchUp();
        return component;
    }

    /// <summary>The object's first component of that class or interface.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in _components)
            if (component is T match)
                return match;
        return null;
    }

    /// <summary>As <see cref="Get{T}"/>, for a component without which the caller cannot work.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}.");

    /// <summary>The first on this object or below it, depth first. Branches that are switched off are passed over.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < Transform.ChildCount; i++)
        {
            var child = Transform.Children[i].SceneObject;
            if (includeInactive || child.ActiveSelf)
                found = child.GetInChildren<T>(includeInactive);
        }
        return found;
    }

    /// <summary>All on this object and below it, depth first. Branches that are switched off are passed over.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        GetAllInChildren(found, includeInactive);
        return found;
    }

    /// <summary>As <see cref="GetAllInChildren{T}(bool)"/>, appending to a list of the caller's.</summary>
    public void GetAllInChildren<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (var component in _components)
            if (component is T match)
                found.Add(match);

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.Children[i].SceneObject;
            if (includeInactive || child.ActiveSelf)
                child.GetAllInChildren(found, includeInactive);
        }
    }

    /// <summary>The first on this object or, nearest first, above it.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Transform.Parent?.SceneObject.GetInParents<T>();

    /// <summary>
    /// Calls the method of that name, public or not, on each of this object's components that has one. The method takes
    /// the argument or nothing. Without a receiver an error is logged, if one was required.
    /// </summary>
    public void Send(string method, object? argument = null, bool requireReceiver = true) =>
        Messages.Deliver(this, method, argument, requireReceiver, toChildren: false);

    /// <summary>As <see cref="Send"/>, to this object and all active ones below it.</summary>
    public void Broadcast(string method, object? argument = null, bool requireReceiver = true) =>
        Messages.Deliver(this, method, argument, requireReceiver, toChildren: true);

    /// <summary>A live copy of this tree, with the same local placement under <paramref name="parent"/>.</summary>
    public SceneObject Copy(Transform? parent = null)
    {
        var copy = TreeCopier.Copy(this);
        copy.Enter(parent);
        return copy;
    }

    /// <summary>A live copy of this tree, placed in the world before it wakes.</summary>
    public SceneObject Copy(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = TreeCopier.Copy(this);
        copy.Transform.Relink(parent);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        copy.JoinSceneOfParent();
        return copy;
    }

    internal void Remove(Component component) => _components.Remove(component);

    private void Attach(Component component)
    {
        component.SceneObject = this;
        _components.Add(component);
        component.OnAttached();
    }

    private void Enter(Transform? parent)
    {
        Transform.Relink(parent);
        JoinSceneOfParent();
    }

    private void JoinSceneOfParent() =>
        EnterScene(Transform.Parent is { } parent ? parent.SceneObject.Scene : World.ActiveScene);
}
