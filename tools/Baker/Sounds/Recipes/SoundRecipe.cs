namespace Baker.Sounds;

/// <summary>All that makes one clip: layers, a score or both, and the room they sound in.</summary>
public sealed record SoundRecipe
{
    public IReadOnlyList<SoundLayer> Layers { get; init; } = [];

    public Score? Score { get; init; }

    /// <summary>Loudness of the loudest stretch, in decibels below full scale.</summary>
    public float Level { get; init; } = -20;

    /// <summary>Seconds after which the clip starts again, or 0. What rings on past the end wraps round.</summary>
    public float Loop { get; init; }

    /// <summary>Semitones by which the layers and their filters are shifted.</summary>
    public float Transpose { get; init; }

    /// <summary>Another seed gives another take of the same recipe.</summary>
    public int Seed { get; init; }

    /// <summary>Seconds between echoes, and the share that each keeps of the one before.</summary>
    public Vector2 Echo { get; init; }

    /// <summary>Seconds that the room rings, and its level as a share of the dry sound.</summary>
    public Vector2 Reverb { get; init; }
}
