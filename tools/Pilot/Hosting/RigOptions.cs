using Keel.Desktop;

namespace Pilot.Hosting;

/// <summary>How a <see cref="Rig"/> runs the game.</summary>
public sealed record RigOptions
{
    /// <summary>Decides the game's luck and the Pilot's slips.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Frames to a second of the game's clock, however long they really take.</summary>
    public float FramesPerSecond { get; init; } = 60;

    /// <summary>Each frame counts as long as the last really took: for a run that is heard, as sound cannot be hurried.</summary>
    public bool OnWallClock { get; init; }

    /// <summary>None for a headless run.</summary>
    public DesktopOptions? Window { get; init; }

    /// <summary>A window that nobody plays in: it is silent, and waits for no display.</summary>
    public static DesktopOptions Unattended { get; } =
        new()
        {
            Title = "Vantry Pilot",
            VerticalSync = false,
            Sound = false,
        };
}
