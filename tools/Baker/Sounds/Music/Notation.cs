/*
 * Turns the text of a section into chords per bar and timed notes per player. ReadChords comes
 * first, since ReadPart needs its result both for the number of bars and to resolve signs such as
 * "c" or "5". Both split their text through Bars and Signs, and times count in bars from the
 * section's start.
 */
namespace Baker.Sounds;

/// <summary>
/// Reads music from text. Bars are parted by <c>|</c>, and the signs within a bar share its time evenly.
/// Mistakes are thrown as <see cref="FormatException"/>.
/// </summary>
public static class Notation
{
    /// <summary>
    /// Decibels, which the performance adds to the player's gain.
    /// </summary>
    private const float Loud = 3;
    private const float Soft = -7;

    /// <summary>The chords of each bar.</summary>
    public static Chord[][] ReadChords(string text) =>
        [.. Bars(text).Select(bar => Array.ConvertAll(bar, Chord.Parse))];

    /// <summary>One player's notes in a section. A part with fewer bars than the chords repeats to fill them.</summary>
    public static List<ScoreNote> ReadPart(string text, Player player, Chord[][] chords)
    {
        var transpose = 0;
        // A first sign such as "+12" or "-5" transposes the whole part and is cut from the text.
        // It needs two characters or more, so a lone "-" is still a hold.
        if (Signs(text) is [['+' or '-', _, ..] first, ..] && int.TryParse(first, out transpose))
            text = text.TrimStart()[first.Length..];

        var bars = Bars(text);
        // A part of 2 bars fits 8 bars of chords, but one of 3 does not.
        if (chords.Length % bars.Length != 0)
            throw new FormatException($"{bars.Length} bars do not go into the section's {chords.Length}");

        var notes = new List<ScoreNote>();
        var sounding = false;
        for (var bar = 0; bar < chords.Length; bar++)
        {
            var signs = bars[bar % bars.Length];
            var length = 1.0 / signs.Length;
            for (var i = 0; i < signs.Length; i++)
            {
                var sign = signs[i];
                if (sign == "-")
                {
                    // A hold lengthens the last note, across bar lines too: "c - | - ." gives one
                    // note of 0.5 + 0.5 + 0.5 bars. After a rest, or at the very start, it is just
                    // silence.
                    if (sounding)
                        notes[^1] = notes[^1] with { Length = notes[^1].Length + length };
                    continue;
                }

                sounding = sign != ".";
                if (!sounding)
                    continue;

                // Whole-number division spreads the bar's chords over its signs: with 2 chords and
                // 4 signs, signs 0 and 1 take the first chord, 2 and 3 the second.
                var chord = chords[bar][i * chords[bar].Length / signs.Length];
                var keys = Keys(sign.TrimEnd('!', '?'), chord, player.Lowest).Select(key => key + transpose);
                notes.Add(new ScoreNote(player, [.. keys], bar + i * length, length, Accent(sign)));
            }
        }

        return notes;
    }

    private static int[] Keys(string sign, Chord chord, int lowest) =>
        sign switch
        {
            "x" => [],
            "c" => chord.Voicing(lowest),
            "1" or "3" or "5" or "8" => [chord.Degree(sign[0] - '0', lowest)],
            _ => Array.ConvertAll(sign.Split('+'), Notes.Parse),
        };

    private static float Accent(string sign) =>
        sign[^1] switch
        {
            '!' => Loud,
            '?' => Soft,
            _ => 0,
        };

    private static string[][] Bars(string text)
    {
        var bars = Array.ConvertAll(text.Split('|'), Signs);
        return bars.Any(bar => bar.Length == 0)
            ? throw new FormatException("a bar is empty; a rest is a full stop")
            : bars;
    }

    /// <summary>
    /// A null separator splits at any white space, so a part may run over several lines.
    /// </summary>
    private static string[] Signs(string text) => text.Split(default(char[]), StringSplitOptions.RemoveEmptyEntries);
}
