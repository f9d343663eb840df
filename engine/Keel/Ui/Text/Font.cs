using System.Text.Json;
using Keel.Rendering;

namespace Keel.Ui;

/// <summary>A typeface as a distance-field atlas, which stays sharp at any size. All lengths are in ems.</summary>
public sealed class Font : Asset, IBakedAsset<Font>
{
    private static readonly Slot<List<Font>> s_fallbacks = new(() => []);

    /// <summary>The fonts that are asked, in order, for a character that a text's own font lacks.</summary>
    public static List<Font> Fallbacks => s_fallbacks.Value;

    /// <summary>Red holds the distance to the outline: 0.5 on it, 0 at <see cref="Spread"/> outside, 1 as far inside.</summary>
    public required Texture Atlas { get; init; }

    /// <summary>How far the field reaches beyond the outline, and so the thickest border a text can have.</summary>
    public required float Spread { get; init; }

    /// <summary>The height of a line above its baseline.</summary>
    public required float Ascent { get; init; }

    /// <summary>The depth of a line below its baseline.</summary>
    public required float Descent { get; init; }

    public required IReadOnlyDictionary<char, Glyph> Glyphs { get; init; }

    /// <summary>What is added to the advance between two characters.</summary>
    public required IReadOnlyDictionary<(char Left, char Right), float> Kerning { get; init; }

    /// <summary>The file holds <see cref="FontMetrics"/>, and the one dependency is the atlas.</summary>
    public static Font Read(AssetSource source)
    {
        var metrics = JsonSerializer.Deserialize<FontMetrics>(source.Bytes)!;
        var atlas = source.Dependency<Texture>();
        return new Font
        {
            Atlas = atlas,
            Spread = metrics.Spread,
            Ascent = metrics.Ascent,
            Descent = metrics.Descent,
            Glyphs = metrics.Glyphs.ToDictionary(glyph => glyph.Key, glyph => ReadGlyph(glyph.Value, atlas.Size)),
            Kerning = metrics.Kerning.ToDictionary(pair => (pair.Key[0], pair.Key[1]), pair => pair.Value),
        };
    }

    private static Glyph ReadGlyph(float[] numbers, Vector2 atlasSize) =>
        numbers is [var advance, var x, var y, var width, var height, var u, var v, var columns, var rows]
            ? new Glyph(
                advance,
                new Rect(x, y, width, height),
                new Rect(new Vector2(u, v) / atlasSize, new Vector2(columns, rows) / atlasSize)
            )
            : new Glyph(numbers[0], default, default);
}
