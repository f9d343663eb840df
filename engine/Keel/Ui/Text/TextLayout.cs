using System.Runtime.InteropServices;

namespace Keel.Ui;

/// <summary>Turns a text into placed glyphs. Keep one and reuse it: it allocates only to outgrow its longest text.</summary>
public sealed partial class TextLayout
{
    // A text must fit the rectangle that was sized from its own measurement, whatever the rounding.
    private const float Slack = 0.01f;
    private const float SizePrecision = 0.25f;

    private readonly List<GlyphQuad> _quads = [];

    /// <summary>The visible glyphs of the last <see cref="Arrange"/>, in reading order.</summary>
    public ReadOnlySpan<GlyphQuad> Quads => CollectionsMarshal.AsSpan(_quads);

    /// <summary>The size that the last <see cref="Arrange"/> settled on.</summary>
    public float Size { get; private set; }

    /// <summary>The width and height that a text takes at its full size. Leaves <see cref="Quads"/> alone.</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, in TextFormat format, float maxWidth = float.PositiveInfinity)
    {
        ReadLetters(text, format);
        return BreakLines(format, format.Size, maxWidth);
    }

    /// <summary>Places a text in a rectangle. What cannot fit spills over it, away from the aligned side.</summary>
    public void Arrange(ReadOnlySpan<char> text, in TextFormat format, Rect area)
    {
        ReadLetters(text, format);
        Size = FittingSize(format, area);
        var height = BreakLines(format, Size, area.Width).Y;
        var (row, column) = Math.DivRem((int)format.Align, 3);

        _quads.Clear();
        var top = area.Y + area.Height - (area.Height - height) * row / 2f;
        foreach (var line in _lines)
        {
            PlaceLine(line, format, new Vector2(area.X + (area.Width - line.Width) * column / 2f, top - line.Ascent));
            top -= line.Ascent + line.Descent + format.LineSpacing * Size;
        }
    }

    private void PlaceLine(Line line, in TextFormat format, Vector2 pen)
    {
        for (var i = line.Start; i < line.End; i++)
        {
            var letter = _letters[i];
            var size = letter.Size.At(Size);
            if (i > line.Start)
                pen.X += (letter.Kerning + format.LetterSpacing) * size;

            var box = letter.Glyph.Box;
            if (box.Width > 0f)
            {
                var placed = new Rect(pen.X + box.X * size, pen.Y + box.Y * size, box.Width * size, box.Height * size);
                _quads.Add(new GlyphQuad(letter.Font, placed, letter.Glyph.Uv, size, pen.Y, letter.Color));
            }

            pen.X += letter.Glyph.Advance * size;
        }
    }

    private float FittingSize(in TextFormat format, Rect area)
    {
        if (format.MinSize is not { } fitting || fitting >= format.Size || Fits(format, format.Size, area))
            return format.Size;

        var tooLarge = format.Size;
        while (tooLarge - fitting > SizePrecision)
        {
            var middle = (fitting + tooLarge) / 2f;
            if (Fits(format, middle, area))
                fitting = middle;
            else
                tooLarge = middle;
        }

        return fitting;
    }

    private bool Fits(in TextFormat format, float size, Rect area)
    {
        var extent = BreakLines(format, size, area.Width);
        return !_brokeWord && extent.X <= area.Width + Slack && extent.Y <= area.Height + Slack;
    }
}
