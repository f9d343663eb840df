namespace Keel;

/// <summary>Objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    internal Scene(string name) => Name = name;

    /// <summary>Raised once, after its objects have been destroyed.</summary>
    internal event Action? Closed;

    public string Name { get; }

    public bool IsLoaded { get; private set; } = true;

    /// <summary>In the order in which they entered.</summary>
    public IReadOnlyList<SceneObject> Roots => _roots;

    internal void AddRoot(SceneObject root) => _roots.Add(root);

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);

    internal void DestroyObjects()
    {
        // A root that is in the middle of its own destruction stays listed until that returns.
        while (_roots.Count > 0)
        {
            var root = _roots[0];
            root.DestroyNow();
            _roots.Remove(root);
        }
        IsLoaded = false;
        Interlocked.Exchange(ref Closed, null)?.Invoke();
    }
}
