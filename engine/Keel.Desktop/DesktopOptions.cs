namespace Keel.Desktop;

/// <summary>How the window is opened.</summary>
public sealed record DesktopOptions
{
    public required string Title { get; init; }

    /// <summary>The desktop's units, which on a dense display are more than a pixel each.</summary>
    public Vector2 Size { get; init; } = new(1280, 720);

    /// <summary>Whether a frame waits for the display.</summary>
    public bool VerticalSync { get; init; } = true;

    /// <summary>Whether the sound device is opened.</summary>
    public bool Sound { get; init; } = true;
}
