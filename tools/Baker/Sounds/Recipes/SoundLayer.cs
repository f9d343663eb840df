namespace Baker.Sounds;

/// <summary>One strand of a sound or an instrument: a wave, shaped by filters and an envelope.</summary>
public sealed record SoundLayer
{
    public Wave Wave { get; init; }

    /// <summary>Hertz, or a multiple of the note's frequency where notes are played.</summary>
    public Sweep Pitch { get; init; } = new(1);

    /// <summary>Seconds that the sweeps take; the layer's whole length when 0.</summary>
    public float Glide { get; init; }

    /// <summary>Seconds from the start of the sound or the note.</summary>
    public float At { get; init; }

    public Envelope Envelope { get; init; } = new(0.002f, 0, 0.2f, 0, 0);

    /// <summary>Decibels. Every layer is first brought to one level, so this is its true place in the balance.</summary>
    public float Gain { get; init; }

    /// <summary>From -1, left, to 1, right.</summary>
    public float Pan { get; init; }

    /// <summary>Cents by which two further copies of the wave lie above and below it.</summary>
    public float Detune { get; init; }

    /// <summary>Rate in hertz and depth in semitones.</summary>
    public Vector2 Vibrato { get; init; }

    /// <summary>Rate in hertz and depth in semitones of a random waver: the rasp of a throat, the spit of an arc.</summary>
    public Vector2 Rasp { get; init; }

    /// <summary>Rate in hertz and depth from 0 to 1.</summary>
    public Vector2 Tremolo { get; init; }

    /// <summary>Frequency ratio and starting index of a sine's modulator, which dies with the envelope.</summary>
    public Vector2 Fm { get; init; }

    /// <summary>A bell's frequencies as multiples of the pitch. The default is a ship's bell.</summary>
    public IReadOnlyList<float> Partials { get; init; } = [1, 2, 2.4f, 3, 4.07f, 5.4f];

    /// <summary>The mouth's three resonances in hertz, or none.</summary>
    public IReadOnlyList<Sweep> Formants { get; init; } = [];

    /// <summary>Hertz of a band-pass filter.</summary>
    public Sweep? Band { get; init; }

    /// <summary>Hertz of a low-pass filter.</summary>
    public Sweep? Low { get; init; }

    /// <summary>Hertz of a high-pass filter.</summary>
    public Sweep? High { get; init; }

    /// <summary>The resonance of the band-pass and low-pass filters.</summary>
    public float Q { get; init; } = Filter.Flat;

    /// <summary>How hard the layer is pushed into saturation: 1 warms it, 10 tears it.</summary>
    public float Drive { get; init; }

    public Repeat Repeat { get; init; } = new();
}
