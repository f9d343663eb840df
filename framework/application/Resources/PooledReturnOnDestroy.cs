namespace TarnRuntime.Application.Manager.Resource;

/// <summary>Returns some pooled objects to their pools when its own object is destroyed.</summary>
public sealed class PooledReturnOnDestroy : Component
{
    private readonly HashSet<PooledSceneObject> _objects = [];

    public void AddObject(PooledSceneObject obj) => _objects.Add(obj);

    protected override void OnDestroyed() => ResourcePool.ReturnAll(_objects);
}
