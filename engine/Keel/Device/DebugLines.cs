namespace Keel;

/// <summary>Lines in the world that code draws for a developer's tools. The player never sees them.</summary>
public static class DebugLines
{
    private static readonly Slot<Action<Vector3, Vector3>?> s_watchers = new();

    /// <summary>Raised with the two ends of each line.</summary>
    public static event Action<Vector3, Vector3> Drawn
    {
        add => s_watchers.Value += value;
        remove => s_watchers.Value -= value;
    }

    /// <summary>Whether drawing is worth the trouble.</summary>
    public static bool IsWatched => s_watchers.Value is not null;

    public static void Draw(Vector3 from, Vector3 to) => s_watchers.Value?.Invoke(from, to);
}
