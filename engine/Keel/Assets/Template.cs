namespace Keel;

/// <summary>A dormant tree of objects from which live ones are copied.</summary>
public sealed class Template(SceneObject root) : Asset
{
    /// <summary>For reading: it never wakes, and a change to it shows in every later instance.</summary>
    public SceneObject Root { get; } = root;

    [Transient]
    public override string Name
    {
        get => Root.Name;
        set => Root.Name = value;
    }

    /// <inheritdoc cref="SceneObject.Copy(Transform?)"/>
    public SceneObject Instantiate(Transform? parent = null) => Root.Copy(parent);

    /// <inheritdoc cref="SceneObject.Copy(Vector3, Quaternion, Transform?)"/>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Root.Copy(position, rotation, parent);

    protected override void OnUnloaded() => Root.DestroyNow();
}
