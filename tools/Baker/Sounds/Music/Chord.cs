namespace Baker.Sounds;

/// <summary>A chord: its root in semitones above C, and its tones in semitones above the root.</summary>
public sealed record Chord(int Root, int[] Intervals)
{
    private static readonly Dictionary<string, int[]> s_kinds = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["sus"] = [0, 5, 7],
        ["dim"] = [0, 3, 6],
    };

    /// <exception cref="FormatException">The name is no chord.</exception>
    public static Chord Parse(string name) =>
        Notes.TrySplit(name, out var root, out var kind) && s_kinds.TryGetValue(kind, out var intervals)
            ? new Chord(root, intervals)
            : throw new FormatException($"'{name}' is not a chord; write it like D, F#m, A7, Em7, Asus or Bdim");

    /// <summary>The root (1), third (3), fifth (5) or octave (8), built on the first root from a key upwards.</summary>
    public int Degree(int degree, int lowest) => From(lowest, Root) + (degree == 8 ? 12 : Intervals[degree / 2]);

    /// <summary>All tones within the octave from a key upwards, so that one chord leads smoothly to the next.</summary>
    public int[] Voicing(int lowest) => [.. Intervals.Select(interval => From(lowest, Root + interval)).Order()];

    private static int From(int lowest, int semitone) => lowest + ((semitone - lowest) % 12 + 12) % 12;
}
