namespace Keel;

/// <summary>Lines in the world that code draws for a developer's tools. The player never sees them.</summary>
public static class DebugLines
{
    private static readonly Slot<Action<Vector3, Vector3, Color>?> s_watchers = new();

    /// <summary>Raised with the two ends and the colour of each line.</summary>
    public static event Action<Vector3, Vector3, Color> Drawn
    {
        add => s_watchers.Value += value;
        remove => s_watchers.Value -= value;
    }

    /// <summary>Whether drawing is worth the trouble.</summary>
    public static bool IsWatched => s_watchers.Value is not null;

    /// <summary>White unless a colour is given.</summary>
    public static void Draw(Vector3 from, Vector3 to, Color? color = null) =>
        s_watchers.Value?.Invoke(from, to, color ?? Color.White);

    /// <summary>Three circles, one about each axis.</summary>
    public static void DrawSphere(Vector3 center, float radius, Color color)
    {
        const int Segments = 24;

        for (var axis = 0; axis < 3; axis++)
        {
            for (var i = 0; i < Segments; i++)
                Draw(OnCircle(axis, i), OnCircle(axis, i + 1), color);
        }

        Vector3 OnCircle(int axis, int step)
        {
            var (sin, cos) = float.SinCosPi(2f * step / Segments);
            return center + radius * Vector3.Zero.WithElement((axis + 1) % 3, cos).WithElement((axis + 2) % 3, sin);
        }
    }
}
