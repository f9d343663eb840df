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
    /// <exception cref="JsonException">The file is no JSON.</exception>
    /// <exception cref="InvalidDataException">The file is not of that shape.</exception>
    public static Font Read(AssetSource source)
    {
        // Read by hand: the general serializer takes longer to make ready than the title takes to read all its files.
        using var file = JsonDocument.Parse(source.Bytes);
        var atlas = source.Dependency<Texture>();
        try
        {
            var metrics = file.RootElement;
            var glyphs = new Dictionary<char, Glyph>();
            foreach (var glyph in metrics.GetProperty(nameof(FontMetrics.Glyphs)).EnumerateObject())
                glyphs.Add(
                    glyph.Name is [var character] ? character : throw Malformed(glyph.Name),
                    ReadGlyph(glyph.Value, atlas.Size)
                );
            var kerning = new Dictionary<(char Left, char Right), float>();
            foreach (var pair in metrics.GetProperty(nameof(FontMetrics.Kerning)).EnumerateObject())
                kerning.Add(
                    pair.Name is [var left, var right] ? (left, right) : throw Malformed(pair.Name),
                    pair.Value.GetSingle()
                );

            return new Font
            {
                Atlas = atlas,
                Spread = metrics.GetProperty(nameof(FontMetrics.Spread)).GetSingle(),
                Ascent = metrics.GetProperty(nameof(FontMetrics.Ascent)).GetSingle(),
                Descent = metrics.GetProperty(nameof(FontMetrics.Descent)).GetSingle(),
                Glyphs = glyphs,
                Kerning = kerning,
            };
        }
        catch (Exception error)
            when (error is InvalidOperationException or KeyNotFoundException or FormatException or ArgumentException)
        {
            throw new InvalidDataException($"The font \"{source.Address}\" is not of the shape of its metrics.", error);
        }
    }

    private static FormatException Malformed(string name) => new($"\"{name}\" is no character or pair of them.");

    /// <summary>The advance and, unless the glyph is blank, its box in ems and its place in the atlas in texels.</summary>
    private static Glyph ReadGlyph(JsonElement glyph, Vector2 atlasSize)
    {
        Span<float> numbers = stackalloc float[9];
        var count = glyph.GetArrayLength();
        if (count is not (1 or 9))
            throw new FormatException($"A glyph has {count} numbers, and not 1 or 9.");

        var at = 0;
        foreach (var number in glyph.EnumerateArray())
            numbers[at++] = number.GetSingle();
        if (count == 1)
            return new Glyph(numbers[0], default, default);

        return new Glyph(
            numbers[0],
            new Rect(numbers[1], numbers[2], numbers[3], numbers[4]),
            new Rect(new Vector2(numbers[5], numbers[6]) / atlasSize, new Vector2(numbers[7], numbers[8]) / atlasSize)
        );
    }
}
