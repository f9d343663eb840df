namespace Keel.Rendering;

/// <summary>Watches spheres, and says before each picture which have come into a camera's view or left it.</summary>
public sealed class VisibilityGroup : IDisposable
{
    private static readonly Slot<List<VisibilityGroup>> s_groups = new(CreateList);

    private readonly Sphere[] _spheres;
    private readonly bool?[] _reported;
    private bool _isDisposed;

    /// <param name="spheres">Stays the caller's to change in place.</param>
    public VisibilityGroup(Sphere[] spheres)
    {
        (_spheres, _reported) = (spheres, new bool?[spheres.Length]);
        s_groups.Value.Add(this);
    }

    /// <summary>Raised with a sphere's index and whether it is visible now; at first, for every sphere.</summary>
    public event Action<int, bool>? Changed;

    /// <summary>Without a live one, everything counts as visible.</summary>
    public Camera? Camera { get; set; }

    /// <summary>While off, it reports nothing.</summary>
    public bool Enabled { get; set; } = true;

    public bool IsVisible(int index) =>
        !Camera.IsAlive() || Camera.Frustum.Touches(_spheres[index].Center, _spheres[index].Radius);

    public void Dispose() => _isDisposed = true;

    private static List<VisibilityGroup> CreateList()
    {
        var groups = new List<VisibilityGroup>();
        Engine.Current.On(FramePhase.Cameras, () => ReportAll(groups));
        return groups;
    }

    private static void ReportAll(List<VisibilityGroup> groups)
    {
        for (var i = 0; i < groups.Count; i++)
            groups[i].Report();
        groups.RemoveAll(static group => group._isDisposed);
    }

    private void Report()
    {
        for (var i = 0; i < _spheres.Length && Enabled && !_isDisposed; i++)
        {
            var isVisible = IsVisible(i);
            if (isVisible == _reported[i])
                continue;

            _reported[i] = isVisible;
            Changed?.Invoke(i, isVisible);
        }
    }
}
