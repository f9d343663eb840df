namespace Keel.Audio;

/// <summary>A volume control of a mixer, over the sources that are routed to it or to a group within it.</summary>
[Shared]
public sealed class SoundGroup
{
    public required string Name { get; init; }

    /// <summary>Decibels.</summary>
    public float Volume { get; set; }

    /// <summary>The name under which scripts may set <see cref="Volume"/>, if they may.</summary>
    public string? Exposed { get; init; }

    public List<SoundGroup> Groups { get; init; } = [];

    internal SoundGroup? Parent { get; set; }

    /// <summary>The factor on a source's samples, through every group up to the master.</summary>
    internal float Gain => Decibels.ToGain(Volume) * (Parent?.Gain ?? 1);
}
