namespace Keel.Ui;

/// <summary>A glyph in its place, ready to be drawn.</summary>
/// <param name="Font">The font whose atlas holds the picture: the text's own, or a fallback.</param>
/// <param name="Box">Where the picture goes, distance-field margin included, in the units of the layout's rectangle.</param>
/// <param name="Uv">The picture's place in the atlas, 0 to 1 from the bottom left.</param>
/// <param name="Size">The height of one em here.</param>
/// <param name="Baseline">The y of the glyph's line, which slants and gradients are measured from.</param>
/// <param name="Color">The colour of the tag around the glyph, or none for the text's own.</param>
public readonly record struct GlyphQuad(Font Font, Rect Box, Rect Uv, float Size, float Baseline, Color? Color);
