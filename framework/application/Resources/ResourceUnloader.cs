namespace TarnRuntime.Application.Manager.Resource;

/// <summary>Holds one reference on a loaded asset, and gives it back when its object is destroyed.</summary>
public sealed class ResourceUnloader : Component
{
    private Asset? _resource;

    public void SetResource(Asset? resource)
    {
        UnloadResource();
        _resource = resource;
    }

    public void UnloadResource()
    {
        if (!_resource.IsAlive())
            return;
        ResourceLoader.Unload(_resource);
        _resource = null;
    }

    // Not OnDestroyed: an instance that was never active holds its template all the same.
    protected override void OnDiscarded() => UnloadResource();
}
