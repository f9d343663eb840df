/*
 * Checks that Font.Read turns a metrics file and its atlas into glyphs and kerning, and that it
 * refuses malformed files. One test serializes a FontMetrics and compares what comes back; the
 * other feeds in broken JSON by hand. Both go through the Read helper, which supplies the shared
 * atlas.
 */
using System.Text.Json;
using Keel.Rendering;
using Keel.Ui;

namespace Keel.Tests.Ui;

public sealed class FontTests
{
    private static readonly Texture s_atlas = new(100, 50, new byte[100 * 50]);

    [Fact]
    public void A_font_reads_the_metrics_that_the_baker_writes()
    {
        // A glyph is either its advance alone or nine numbers: advance, box, then place in the
        // atlas in texels. Reading divides the place by the atlas size, so 10, 20, 30, 40 on 100
        // by 50 becomes 0.1, 0.4, 0.3, 0.8. The quote is a character that JSON has to escape.
        var metrics = new FontMetrics(
            0.25f,
            0.9f,
            0.2f,
            new() { [' '] = [0.3f], ['"'] = [0.5f, -0.1f, -0.2f, 0.7f, 1.2f, 10, 20, 30, 40] },
            new() { ["AV"] = -0.08f }
        );

        var font = Read(JsonSerializer.SerializeToUtf8Bytes(metrics));

        Assert.Equal((0.25f, 0.9f, 0.2f), (font.Spread, font.Ascent, font.Descent));
        Assert.Equal(new Glyph(0.3f, default, default), font.Glyphs[' ']);
        Assert.Equal(
            new Glyph(0.5f, new Rect(-0.1f, -0.2f, 0.7f, 1.2f), new Rect(0.1f, 0.4f, 0.3f, 0.8f)),
            font.Glyphs['"']
        );
        Assert.Equal(-0.08f, font.Kerning[('A', 'V')]);
    }

    /// <summary>
    /// In order: a missing last brace, no Descent, text for a number, a glyph key of two
    /// characters, a glyph of two numbers, a repeated glyph, and a kerning key of one character.
    /// Only the first is broken as JSON, hence its other exception type.
    /// </summary>
    [Theory]
    [InlineData("""{"Spread":0.25,"Ascent":1,"Descent":0,"Glyphs":{},"Kerning":{}""", typeof(JsonException))]
    [InlineData("""{"Spread":0.25,"Ascent":1,"Glyphs":{},"Kerning":{}}""", typeof(InvalidDataException))]
    [InlineData("""{"Spread":"wide","Ascent":1,"Descent":0,"Glyphs":{},"Kerning":{}}""", typeof(InvalidDataException))]
    [InlineData(
        """{"Spread":0,"Ascent":1,"Descent":0,"Glyphs":{"ab":[1]},"Kerning":{}}""",
        typeof(InvalidDataException)
    )]
    [InlineData(
        """{"Spread":0,"Ascent":1,"Descent":0,"Glyphs":{"a":[1,2]},"Kerning":{}}""",
        typeof(InvalidDataException)
    )]
    [InlineData(
        """{"Spread":0,"Ascent":1,"Descent":0,"Glyphs":{"a":[1],"a":[2]},"Kerning":{}}""",
        typeof(InvalidDataException)
    )]
    [InlineData("""{"Spread":0,"Ascent":1,"Descent":0,"Glyphs":{},"Kerning":{"A":1}}""", typeof(InvalidDataException))]
    public void A_damaged_font_file_is_refused(string file, Type error) =>
        Assert.IsAssignableFrom(error, Record.Exception(() => Read(System.Text.Encoding.UTF8.GetBytes(file))));

    private static Font Read(byte[] file) => Font.Read(new AssetSource("ui/fonts/test.font", file, [s_atlas]));
}
