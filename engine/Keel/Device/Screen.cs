namespace Keel;

/// <summary>The drawable area of the window, in pixels.</summary>
public static class Screen
{
    private static readonly Slot<Vector2> s_size = new(() => new Vector2(1280, 720));

    /// <summary>Set by the window, if there is one; never less than one pixel each way.</summary>
    public static Vector2 Size
    {
        get => s_size.Value;
        set => s_size.Value = Vector2.Max(value, Vector2.One);
    }

    public static int Width => (int)Size.X;

    public static int Height => (int)Size.Y;
}
