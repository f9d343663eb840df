namespace Pilot.Shooting;

/// <summary>A picture, or a strip of frames, that is taken when play first brings its cue.</summary>
internal sealed record Shot(string Name, Func<bool> Cue)
{
    /// <summary>Seconds from the cue to the first frame.</summary>
    public float Delay { get; init; }

    public int Frames { get; init; } = 1;

    /// <summary>Seconds between the frames of a strip.</summary>
    public float Interval { get; init; }

    /// <summary>What a strip is cropped to, where it stood at the cue. Without one, it shows whole frames at half size.</summary>
    public Func<Component?>? Subject { get; init; }

    /// <summary>Makes a series of it: one picture for each new value, which is added to the name.</summary>
    public Func<string>? Part { get; init; }

    public static Shot Strip(string name, Func<bool> cue, float interval) =>
        new($"strip-{name}", cue) { Frames = 9, Interval = interval };

    public static Shot Strip(string name, Func<Component?> subject, float interval) =>
        Strip(name, () => subject() is not null, interval) with
        {
            Frames = 8,
            Subject = subject,
        };
}
