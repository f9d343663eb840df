namespace Baker.Sounds;

/// <summary>Note names and equal temperament. A key counts semitones, with middle C, C4, at 60.</summary>
public static class Notes
{
    private const string Letters = "C D EF G A B";

    /// <summary>The factor on a frequency that raises it by some semitones.</summary>
    public static float Ratio(float semitones) => MathF.Pow(2, semitones / 12);

    public static float Hertz(int key) => 440 * Ratio(key - 69);

    /// <summary>The key of a name such as C4, F#5 or Bb2.</summary>
    /// <exception cref="FormatException">The name is no note.</exception>
    public static int Parse(string name) =>
        TrySplit(name, out var semitone, out var rest) && rest is [>= '0' and <= '8' and var octave]
            ? semitone + 12 * (octave - '0' + 1)
            : throw new FormatException($"'{name}' is not a note; write it like C4, F#5 or Bb2");

    /// <summary>Reads the letter and accidental that a note or a chord begins with, as semitones above C.</summary>
    public static bool TrySplit(string name, out int semitone, out string rest)
    {
        semitone = name is [>= 'A' and <= 'G', ..] ? Letters.IndexOf(name[0]) : -1;
        rest = "";
        if (semitone < 0)
            return false;

        var accidental = name switch
        {
            [_, '#', ..] => 1,
            [_, 'b', ..] => -1,
            _ => 0,
        };
        semitone += accidental;
        rest = name[(accidental == 0 ? 1 : 2)..];
        return true;
    }
}
