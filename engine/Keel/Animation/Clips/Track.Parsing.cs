/*
 * Turns one line of text into a track: targets first, then the property, then keys and wave
 * settings. The constructor takes words from a queue, and each reader fills fields that the
 * playing half of the class uses. What is driven must be known before any value is read, since it
 * decides how keys are split and what omitted parts become. Every error goes through Mistake as a
 * FormatException, which TryParse turns into false.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Keel.Animation;

public sealed partial class Track : IParsable<Track>
{
    /// <summary>
    /// A null ease marks a jump: Interpolate holds the earlier value until the key's time. A lookup
    /// of "step" therefore succeeds and yields null, unlike an unknown word.
    /// </summary>
    private static readonly Dictionary<string, Ease?> s_eases = new()
    {
        ["smooth"] = Ease.InOutSine,
        ["linear"] = Ease.Linear,
        ["in"] = Ease.InCubic,
        ["out"] = Ease.OutCubic,
        ["back"] = Ease.OutBack,
        ["elastic"] = Ease.OutElastic,
        ["bounce"] = Ease.OutBounce,
        ["step"] = null,
    };

    private Track(string text)
    {
        // Set before anything can fail, because Mistake quotes it.
        _text = text;
        var words = new Queue<string>(text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
        if (words.Count < 3)
            throw Mistake("a track names its objects, a property, and keys or a wave");

        // Dropping empty entries matters, as TrackTarget.Parse reads the first character of each
        // name.
        Targets = [.. words.Dequeue().Split(',', StringSplitOptions.RemoveEmptyEntries).Select(TrackTarget.Parse)];
        ReadProperty(words.Dequeue());
        while (words.TryDequeue(out var word))
            ReadMotion(word, words);
    }

    /// <exception cref="FormatException">Says which word is wrong.</exception>
    public static Track Parse(string text, IFormatProvider? provider = null) => new(text);

    /// <summary>
    /// Null counts as empty text, which fails the word count and gives false. Exceptions other than
    /// FormatException pass through.
    /// </summary>
    public static bool TryParse(string? text, IFormatProvider? provider, [MaybeNullWhen(false)] out Track result)
    {
        try
        {
            result = new Track(text ?? "");
        }
        catch (FormatException)
        {
            result = null;
        }
        return result is not null;
    }

    private void ReadProperty(string word)
    {
        // A last name of one letter picks a single part. For "move.y" the index is 1, so the mask
        // becomes (0, 1, 0, 0) and only "move" remains to be matched; "a" has index 7, and 7 % 4
        // gives the fourth part.
        var names = word.Split('.');
        if (names is [_, .., [var letter]] && "xyzwrgba".IndexOf(letter) is var part and >= 0)
        {
            _parts = Vector4.Zero.WithElement(part % 4, 1);
            names = names[..^1];
        }

        Kind = names switch
        {
            ["move"] => TrackKind.Move,
            ["turn"] => TrackKind.Turn,
            ["size"] => TrackKind.Size,
            ["squash"] => TrackKind.Squash,
            ["active"] => TrackKind.Active,
            ["call"] => TrackKind.Call,
            [[>= 'A' and <= 'Z', ..], _] => TrackKind.Property,
            _ => throw Mistake($"'{word}' is not move, turn, size, squash, active, call or Type.Member"),
        };
        if (Kind == TrackKind.Property)
            (ComponentType, Property) = (names[0], names[1]);
    }

    private void ReadMotion(string word, Queue<string> rest)
    {
        // The order of tests counts: anything with '=' is a key, even if it starts with x. An ease
        // changes the key just before it, so one without a key falls through to the error.
        if (word.Split('=', 2) is [var time, var value])
            AddKey(time, value);
        else if (s_eases.TryGetValue(word, out var ease) && _keys.Count > 0)
            _keys[^1] = _keys[^1] with { Arrival = ease };
        else if (word == "wave")
            _amplitude = ReadValue(Operand());
        else if (word == "phase")
            _phase = ReadNumber(Operand());
        else if (word == "lag")
            Lag = ReadNumber(Operand());
        else if (word is ['x', .. var cycles])
            _cycles = ReadNumber(cycles);
        else
            throw Mistake($"'{word}' is not a key, the ease of one, wave, phase, lag or a count of cycles");

        // Takes the operand off the shared queue, so the constructor's loop doesn't read it as a
        // word of its own.
        string Operand() => rest.TryDequeue(out var next) ? next : throw Mistake($"'{word}' needs a value");
    }

    private void AddKey(string time, string value)
    {
        // "0.5s=2" is a key at 0.5 seconds, "0.5=2" one at half the clip. Order is checked only
        // between neighbours of the same unit, since the clip's length isn't known here; equal
        // times pass.
        var key = new TrackKey(ReadNumber(time.TrimEnd('s')), time.EndsWith('s'), Vector4.Zero);
        if (_keys is [.., var last] && last.InSeconds == key.InSeconds && last.Time > key.Time)
            throw Mistake($"the key at {time} is earlier than the one before it");

        if (Kind == TrackKind.Call)
        {
            // "Play(step)" gives method "Play" and argument "step"; "Play" alone gives a null
            // argument.
            var call = value.TrimEnd(')').Split('(', 2);
            _keys.Add(key with { Method = call[0], Argument = call.ElementAtOrDefault(1) });
        }
        else if (value is "on" or "off")
            _keys.Add(key with { Value = new Vector4(value == "on" ? 1 : 0), Arrival = null });
        else
            _keys.Add(key with { Value = ReadValue(value) });
    }

    private Vector4 ReadValue(string word)
    {
        if (word.StartsWith('#'))
            return Color.TryParse(word, out var color) ? color.ToVector() : throw Mistake($"'{word}' is no colour");

        // A single number fills all four parts. With two or three, the rest stay neutral: "2,3" is
        // (2, 3, 1, 1) for size but (2, 3, 0, 0) for move.
        return Array.ConvertAll(word.Split(','), ReadNumber) switch
        {
            [var all] => new Vector4(all),
            [var x, var y] => Neutral with { X = x, Y = y },
            [var x, var y, var z] => Neutral with { X = x, Y = y, Z = z },
            [var x, var y, var z, var w] => new Vector4(x, y, z, w),
            _ => throw Mistake($"'{word}' has more than four parts"),
        };
    }

    /// <summary>
    /// The invariant culture keeps "0.5" the same number whatever the machine's regional settings.
    /// </summary>
    private float ReadNumber(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Mistake($"'{word}' is no number");

    private FormatException Mistake(string what) => new($"in the track '{_text}': {what}");
}
