namespace Keel;

/// <summary>The time as scripts see it, in seconds. It moves only between frames.</summary>
public static class Clock
{
    /// <summary>Game time from one physics step to the next.</summary>
    public const float PhysicsStep = 0.02f;

    /// <summary>A longer frame counts as this long, so that a hitch slows the game down and does not skip it.</summary>
    public const float LongestFrame = 0.1f;

    /// <summary>Game seconds per real second, from the next frame on. 0 is a pause.</summary>
    public static float TimeScale
    {
        get => Engine.Current.Clock.TimeScale;
        set => Engine.Current.Clock.TimeScale = MathF.Max(value, 0);
    }

    /// <summary>Game time since the engine started.</summary>
    public static float Time => (float)Engine.Current.Clock.Time;

    /// <summary>Real time since the engine started.</summary>
    public static float RealTime => (float)Engine.Current.Clock.RealTime;

    /// <summary>Game time that this frame covers.</summary>
    public static float FrameTime => Engine.Current.Clock.FrameTime;

    /// <summary>Real time that this frame covers.</summary>
    public static float RealFrameTime => Engine.Current.Clock.RealFrameTime;

    /// <summary>The number of this frame; the first is 1.</summary>
    public static int Frame => Engine.Current.Clock.Frame;

    /// <summary>This frame's share of real or of game time.</summary>
    public static float FrameTimeOn(bool realTime) => realTime ? RealFrameTime : FrameTime;
}
