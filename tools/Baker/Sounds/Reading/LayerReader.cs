/*
 * Builds a SoundLayer from a YAML map, with a default for each optional key left out. ReadVoice
 * reads the tone, its envelope and its filters; Read starts from that and adds the Repeat, which
 * an instrument's layer goes without because the score times its strikes. Note names and vowels
 * are text, which Frequencies and Formants turn into numbers.
 */
namespace Baker.Sounds;

/// <summary>Reads one layer of a sound or an instrument.</summary>
internal static class LayerReader
{
    /// <summary>
    /// Lends its values to keys left out, so the defaults of pitch, attack, decay, partials and Q
    /// are kept in SoundLayer alone.
    /// </summary>
    private static readonly SoundLayer s_plain = new();

    // The first three resonances of a grown man's mouth, in hertz.
    private static readonly Dictionary<char, float[]> s_vowels = new()
    {
        ['a'] = [750, 1200, 2600],
        ['e'] = [500, 1850, 2500],
        ['i'] = [300, 2200, 3000],
        ['o'] = [480, 820, 2500],
        ['u'] = [320, 750, 2400],
    };

    /// <summary>A layer of a sound, which says for itself how often it is struck.</summary>
    public static SoundLayer Read(YamlMap map) => ReadVoice(map) with { Repeat = ReadRepeat(map) };

    /// <summary>A layer of an instrument, which a score strikes.</summary>
    public static SoundLayer ReadVoice(YamlMap map) =>
        new()
        {
            Wave = map.Enum<Wave>("wave"),
            Pitch = map["pitch"]?.AsSweep() ?? s_plain.Pitch,
            Glide = map.Seconds("glide", 0),
            At = map.Seconds("at", 0),
            Envelope = new Envelope(
                map.Seconds("attack", s_plain.Envelope.Attack),
                map.Seconds("hold", 0),
                map.Positive("decay", s_plain.Envelope.Decay),
                map.Float("sustain", 0),
                map.Seconds("release", 0)
            ),
            Gain = map.Float("gain", 0),
            Pan = map.Float("pan", 0),
            Detune = map.Float("detune", 0),
            Vibrato = map.Vector2("vibrato", Vector2.Zero),
            Rasp = map.Vector2("rasp", Vector2.Zero),
            Tremolo = map.Vector2("tremolo", Vector2.Zero),
            Fm = map.Vector2("fm", Vector2.Zero),
            Partials = map["partials"]?.AsFloats() ?? s_plain.Partials,
            Formants = map["vowel"]?.Parse(Formants, []) ?? [],
            Band = map["band"]?.AsSweep(),
            Low = map["low"]?.AsSweep(),
            High = map["high"]?.AsSweep(),
            Q = map.Positive("q", s_plain.Q),
            Drive = map.Float("drive", 0),
        };

    /// <summary>
    /// The notes, if given, decide how many strikes there are, and the count is not read. Otherwise
    /// a count of 3 gives [1, 1, 1]; a fraction is cut off, so 2.7 gives two.
    /// </summary>
    private static Repeat ReadRepeat(YamlMap map) =>
        new()
        {
            Notes = map["notes"]?.Parse(Frequencies, []) ?? [.. Enumerable.Repeat(1f, (int)map.Positive("count", 1))],
            Every = map.Seconds("every", 0),
            Scatter = map.Seconds("scatter", 0),
            Rise = map.Float("rise", 0),
            Spread = map.Float("spread", 0),
            Fade = map.Float("fade", 0),
            Width = map.Float("width", 0),
        };

    /// <summary>
    /// "A4 C5" becomes keys 69 and 72, and so 440 and about 523 hertz. A name that is no note
    /// throws a FormatException from Notes.Parse.
    /// </summary>
    private static float[] Frequencies(string names) =>
        [.. names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(name => Notes.Hertz(Notes.Parse(name)))];

    /// <summary>
    /// Regroups the table from vowels to resonances, so that each sweep follows one resonance
    /// through the word: "ai" gives [750, 300], [1200, 2200] and [2600, 3000]. The length is tested
    /// as well because All holds for an empty text, which would give three sweeps without values.
    /// Capitals are not in the table and throw.
    /// </summary>
    private static Sweep[] Formants(string vowels) =>
        vowels.Length > 0 && vowels.All(s_vowels.ContainsKey)
            ? [.. Enumerable.Range(0, 3).Select(n => new Sweep([.. vowels.Select(vowel => s_vowels[vowel][n])]))]
            : throw new FormatException($"'{vowels}' is not made of the vowels a, e, i, o and u");
}
