namespace Keel.Ui;

public sealed partial class TextLayout
{
    private readonly List<Line> _lines = [];
    private bool _brokeWord;

    /// <summary>Splits the letters into lines and answers their extent. A line break at the very end adds no line.</summary>
    private Vector2 BreakLines(in TextFormat format, float size, float maxWidth)
    {
        _lines.Clear();
        _brokeWord = false;
        var limit = format.Wrap ? maxWidth + Slack : float.PositiveInfinity;
        var extent = Vector2.Zero;
        for (var start = 0; start < _letters.Count; )
        {
            var line = TakeLine(format, size, limit, start);
            extent.X = MathF.Max(extent.X, line.Width);
            extent.Y += line.Ascent + line.Descent + (start > 0 ? format.LineSpacing * size : 0f);
            _lines.Add(line);
            start = line.End;
        }

        return extent;
    }

    private Line TakeLine(in TextFormat format, float baseSize, float limit, int start)
    {
        var line = new Line { Start = start };
        Line? toLastWord = null;
        var pen = 0f;
        for (var i = start; i < _letters.Count; i++)
        {
            var letter = _letters[i];
            var size = letter.Size.At(baseSize);
            pen += (letter.Glyph.Advance + (i > start ? letter.Kerning + format.LetterSpacing : 0f)) * size;

            // Spaces hang over the end of a line: they neither break it nor count towards its width.
            if (letter.Character is not (' ' or '\n'))
            {
                if (pen > limit && i > start)
                {
                    _brokeWord |= toLastWord is null;
                    return toLastWord ?? line;
                }

                line.Width = pen;
            }

            line.End = i + 1;
            line.Ascent = MathF.Max(line.Ascent, format.Font.Ascent * size);
            line.Descent = MathF.Max(line.Descent, format.Font.Descent * size);
            if (letter.Character == '\n')
                break;
            if (letter.Character is ' ' or '-')
                toLastWord = line;
        }

        return line;
    }

    /// <summary>The letters from <see cref="Start"/> up to, but without, <see cref="End"/>.</summary>
    private record struct Line(int Start, int End, float Width, float Ascent, float Descent);
}
