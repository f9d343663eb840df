namespace Keel.Ui;

/// <summary>The JSON file that goes with a font's atlas; <see cref="Font"/> explains the lengths.</summary>
/// <param name="Glyphs">The advance and, unless the glyph is blank, its box in ems and its place in the atlas in texels.</param>
/// <param name="Kerning">By the two characters of the pair.</param>
public sealed record FontMetrics(
    float Spread,
    float Ascent,
    float Descent,
    Dictionary<char, float[]> Glyphs,
    Dictionary<string, float> Kerning
);
