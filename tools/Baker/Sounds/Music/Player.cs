namespace Baker.Sounds;

/// <summary>One member of the band: an instrument and its seat.</summary>
public sealed class Player
{
    public required IReadOnlyList<SoundLayer> Layers { get; init; }

    /// <summary>Decibels.</summary>
    public float Gain { get; init; }

    /// <summary>From -1, left, to 1, right.</summary>
    public float Pan { get; init; }

    /// <summary>The key from which chords and their degrees are built upwards.</summary>
    public int Lowest { get; init; }

    /// <summary>Seconds between the notes of a chord.</summary>
    public float Strum { get; init; }
}
