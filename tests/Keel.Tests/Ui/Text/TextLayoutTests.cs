/*
 * Checks how TextLayout breaks, measures, aligns, sizes and colours text. The tests share one
 * layout and a block font whose glyphs are one em square, so expected numbers can be counted in
 * letters. Arrange fills Quads and Size, which the tests then read, while Measure returns its
 * result directly.
 */
using Keel.Ui;

namespace Keel.Tests.Ui;

public sealed class TextLayoutTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly TextLayout _layout = new();

    /// <summary>At this size every letter is 10 wide and every line 10 high, with its baseline 2 up.</summary>
    private readonly TextFormat _format = new(Samples.BlockFont("abcdefghijklmnopqrstuvwxyzAV-<>=/?"), 10)
    {
        Wrap = true,
        Tags = true,
    };

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Spaces at a break take no room, a hyphen stays on the upper line, and a word wider than the
    /// box starts its own line and is then cut. Even at width 0 each line gets one letter. Valid
    /// tags take no width, malformed ones show as text, and a character without a glyph becomes one
    /// question mark, also when it is a surrogate pair.
    /// </summary>
    [Theory]
    [InlineData("one two", 70, "onetwo")]
    [InlineData("one two", 69, "one|two")]
    [InlineData("one   two", 30, "one|two")]
    [InlineData("well-worn", 60, "well-|worn")]
    [InlineData("a kraken", 40, "a|krak|en")]
    [InlineData("ab", 0, "a|b")]
    [InlineData("one\r\ntwo", 500, "one|two")]
    [InlineData("a <color=#ff0000>red</color> b", 50, "ared|b")]
    [InlineData("a<b<size=x>", 500, "a<b<size=x>")]
    [InlineData("a\u00e9\U0001F419", 500, "a??")]
    public void Lines_break_between_words_where_they_can(string text, float width, string lines)
    {
        _layout.Arrange(text, _format, new Rect(0, 0, width, 100));

        // The block font stores the character code in Uv.X, so the quads can be read back as text;
        // spaces yield no quad. Quads on one baseline form a line.
        var shown = _layout.Quads.ToArray().GroupBy(quad => quad.Baseline, quad => (char)quad.Uv.X);
        Assert.Equal(lines, string.Join('|', shown.Select(line => string.Concat(line))));
    }

    /// <summary>
    /// Kerning makes AV 10 + 10 - 2 = 18 wide. An empty line in the middle counts, but a final line
    /// break adds none. A line is as high as its largest letter, so the fifth case is 30 + 10 = 40
    /// high.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0)]
    [InlineData("AV", 18, 10)]
    [InlineData("ab \n\nc", 20, 30)]
    [InlineData("ab\nc\n", 20, 20)]
    [InlineData("a<size=30px>b</size>c\nd", 50, 40)]
    [InlineData("<size=50%>ab", 10, 5)]
    public void A_text_is_as_large_as_its_lines(string text, float width, float height) =>
        Assert.Equal(new Vector2(width, height), _layout.Measure(text, _format));

    /// <summary>
    /// The trailing space is left out, so the text is 20 wide. Centred, x = 100 + (100 - 20) / 2 =
    /// 140 and the baseline is 200 + (50 - 10) / 2 + 2 = 222.
    /// </summary>
    [Theory]
    [InlineData(TextAlign.TopLeft, 100, 242)]
    [InlineData(TextAlign.Center, 140, 222)]
    [InlineData(TextAlign.BottomRight, 180, 202)]
    public void A_text_sits_where_it_is_aligned(TextAlign align, float x, float baseline)
    {
        _layout.Arrange("ab ", _format with { Align = align }, new Rect(100, 200, 100, 50));

        Assert.Equal(new Vector2(x, baseline), _layout.Quads[0].Box.Min);
    }

    /// <summary>
    /// Breaking between words is allowed: "ab cd" in 60 becomes two lines of two letters, so 60 / 2
    /// = 30. In the last case nothing fits, and the minimum of 5 holds.
    /// </summary>
    [Theory]
    [InlineData("ab", 500, 500, 40)]
    [InlineData("ab cd", 500, 25, 25)]
    [InlineData("ab cd", 60, 500, 30)]
    [InlineData("kraken", 120, 500, 20)]
    [InlineData("kraken", 6, 6, 5)]
    public void Automatic_size_is_the_largest_that_fits_without_breaking_a_word(
        string text,
        float width,
        float height,
        float size
    )
    {
        _layout.Arrange(text, _format with { Size = 40, MinSize = 5 }, new Rect(0, 0, width, height));

        Assert.InRange(_layout.Size, size - 0.25f, size + 0.01f);
    }

    /// <summary>
    /// A closing tag returns to the enclosing colour, and a stray one at the start is ignored. A
    /// null colour means that no tag applies.
    /// </summary>
    [Fact]
    public void Colour_tags_nest()
    {
        _layout.Arrange(
            "</color>a<color=#FF0000FF>b<color=#00ff00>c</color>d</color>e",
            _format,
            new Rect(0, 0, 99, 99)
        );

        Color red = new(1, 0, 0);
        Assert.Equal([null, red, new Color(0, 1, 0), red, null], _layout.Quads.ToArray().Select(quad => quad.Color));
    }

    [Fact]
    public void A_missing_character_comes_from_the_first_fallback_that_has_it()
    {
        // The format's own font has the letter but not the digit, so the letter must not come from
        // a fallback, and the digit must come from the second.
        Font.Fallbacks.AddRange(Samples.BlockFont("a"), Samples.BlockFont("a1"), Samples.BlockFont("1"));

        _layout.Arrange("a1", _format, new Rect(0, 0, 99, 99));

        Assert.Equal([_format.Font, Font.Fallbacks[1]], _layout.Quads.ToArray().Select(quad => quad.Font));
    }

    [Fact]
    public void Arranging_again_allocates_nothing()
    {
        var format = _format with { MinSize = 2 };
        void Arrange() =>
            _layout.Arrange("AV <color=#ff0000>big <size=20>sea</size></color>!", format, new Rect(0, 0, 40, 20));
        // The first call may allocate while buffers grow; only the second is measured.
        Arrange();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Arrange();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
