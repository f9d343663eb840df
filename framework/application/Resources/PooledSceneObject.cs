namespace TarnRuntime.Application.Manager.Resource;

/// <summary>The base of the components whose objects live in the <see cref="ResourcePool"/>.</summary>
public abstract class PooledSceneObject : Component
{
    /// <summary>The address of the pool that owns the instance.</summary>
    public string? Path { get; set; }

    /// <summary>Restores the object as it goes back to its pool.</summary>
    public abstract void Reset();
}
