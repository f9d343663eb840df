namespace Baker.Sounds;

/// <summary>How a layer is struck again and again: bubbles, debris, a rattle, a run of notes.</summary>
public sealed record Repeat
{
    /// <summary>The frequency of each strike in hertz, or 1 for each where the layer's own pitch is in hertz.</summary>
    public IReadOnlyList<float> Notes { get; init; } = [1];

    /// <summary>Seconds from one strike to the next.</summary>
    public float Every { get; init; }

    /// <summary>The most that a strike comes late by chance, in seconds.</summary>
    public float Scatter { get; init; }

    /// <summary>Semitones that each strike lies above the one before.</summary>
    public float Rise { get; init; }

    /// <summary>The most that a strike is higher or lower by chance, in semitones.</summary>
    public float Spread { get; init; }

    /// <summary>Decibels that each strike is softer than the one before.</summary>
    public float Fade { get; init; }

    /// <summary>How far strikes land to alternate sides, from 0 to 1.</summary>
    public float Width { get; init; }
}
