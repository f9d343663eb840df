namespace Baker.Sounds;

/// <summary>The raw material of a layer.</summary>
public enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,

    /// <summary>A plucked string. It keeps the pitch that it starts with.</summary>
    Pluck,

    /// <summary>Struck metal or wood: the layer's partials, of which the higher ones die first.</summary>
    Bell,

    /// <summary>White noise: hiss, spray, the crack of a gun.</summary>
    Noise,

    /// <summary>Noise that falls by 3 dB an octave: water and wind.</summary>
    Pink,

    /// <summary>Noise that falls by 6 dB an octave: rumble.</summary>
    Brown,
}
