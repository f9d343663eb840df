/*
 * Turns a text into the list of letters that line breaking and placing work on. ReadLetters walks
 * the characters, lets Obey swallow tags, and has AddLetter attach font, glyph, kerning, size and
 * colour to the rest. It must run before lines are broken, as those index into the same list.
 * Sizes stay relative to the base size until LetterSize.At is called, so automatic sizing can try
 * many sizes on one reading.
 */
using System.Globalization;

namespace Keel.Ui;

public sealed partial class TextLayout
{
    /// <summary>
    /// Shown when no font has a character. If the text's own font lacks this one too, the glyph is
    /// the default: no picture and no advance.
    /// </summary>
    private const char StandIn = '?';

    private readonly List<Letter> _letters = [];
    /// <summary>
    /// Tags nest: the top entry applies, and a closing tag brings back the one around it.
    /// </summary>
    private readonly Stack<Color> _colors = new();
    private readonly Stack<LetterSize> _sizes = new();

    private void ReadLetters(ReadOnlySpan<char> text, in TextFormat format)
    {
        _letters.Clear();
        // Tags left open by the previous text must not colour or size this one.
        _colors.Clear();
        _sizes.Clear();
        for (var i = 0; i < text.Length; i++)
        {
            var character = text[i];
            // The end index counts from the bracket: for "<size=40>" it is 8, the tag is the 7
            // characters between, and adding 8 lands on '>', which the loop then steps over. A
            // refused tag falls through and its '<' becomes a letter. Skipping low surrogates
            // makes a surrogate pair one letter, not two.
            if (
                character == '<'
                && format.Tags
                && text[i..].IndexOf('>') is > 0 and var end
                && Obey(text.Slice(i + 1, end - 1))
            )
                i += end;
            else if (character != '\r' && !char.IsLowSurrogate(character))
                AddLetter(format.UpperCase ? char.ToUpperInvariant(character) : character, format.Font);
        }
    }

    private void AddLetter(char character, Font ownFont)
    {
        if (character == '\t')
            character = ' ';

        // A line break gets a blank glyph but stays in the list, because TakeLine ends a line on
        // it.
        var (font, glyph) = character == '\n' ? (ownFont, default) : FindGlyph(character, ownFont);
        var kerning = 0f;
        // Kerning pairs belong to one font, so none applies where a fallback begins or ends.
        if (_letters.Count > 0 && _letters[^1].Font == font)
            font.Kerning.TryGetValue((_letters[^1].Character, character), out kerning);

        var size = _sizes.TryPeek(out var tagged) ? tagged : new LetterSize(0f, 1f);
        _letters.Add(new Letter(character, font, glyph, kerning, size, _colors.TryPeek(out var color) ? color : null));
    }

    private static (Font, Glyph) FindGlyph(char character, Font font)
    {
        if (font.Glyphs.TryGetValue(character, out var glyph))
            return (font, glyph);

        foreach (var fallback in Font.Fallbacks)
            if (fallback.Glyphs.TryGetValue(character, out glyph))
                return (fallback, glyph);

        return (font, font.Glyphs.GetValueOrDefault(StandIn));
    }

    /// <summary>Applies what stands between angle brackets; false when it is no tag and should be shown.</summary>
    private bool Obey(ReadOnlySpan<char> tag)
    {
        // A closing tag with nothing open is still swallowed rather than shown.
        if (tag is "/color")
            _colors.TryPop(out _);
        else if (tag is "/size")
            _sizes.TryPop(out _);
        else if (tag.StartsWith("color=") && Color.TryParse(tag["color=".Length..], out var color))
            _colors.Push(color);
        else if (tag.StartsWith("size=") && LetterSize.Parse(tag["size=".Length..]) is { } size)
            _sizes.Push(size);
        else
            return false;

        return true;
    }

    /// <param name="Kerning">Ems added between the letter before and this one.</param>
    private readonly record struct Letter(
        char Character,
        Font Font,
        Glyph Glyph,
        float Kerning,
        LetterSize Size,
        Color? Color
    );

    /// <summary>A size of its own ("40", "40px") or a share of the text's ("150%"), which follows automatic sizing.</summary>
    private readonly record struct LetterSize(float Own, float Share)
    {
        public static LetterSize? Parse(ReadOnlySpan<char> text)
        {
            var isShare = text.EndsWith('%');
            var digits =
                isShare ? text[..^1]
                : text.EndsWith("px") ? text[..^2]
                : text;
            // Only digits and a decimal point pass, so signs, spaces and exponents make it no tag,
            // as does a number too large for a float.
            if (
                !float.TryParse(digits, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var value)
                || !float.IsFinite(value)
            )
                return null;

            return isShare ? new LetterSize(0f, value / 100f) : new LetterSize(value, 0f);
        }

        /// <summary>
        /// One of the two parts is zero: "150%" at a base of 20 gives 0 + 1.5 * 20 = 30, while "40"
        /// gives 40 at any base.
        /// </summary>
        public float At(float baseSize) => Own + Share * baseSize;
    }
}
