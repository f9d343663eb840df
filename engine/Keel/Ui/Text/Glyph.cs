namespace Keel.Ui;

/// <summary>One character of a font.</summary>
/// <param name="Advance">How far the pen moves on, in ems.</param>
/// <param name="Box">The picture with its distance-field margin, in ems from the pen on the baseline; empty for a space.</param>
/// <param name="Uv">The picture's place in the atlas, 0 to 1 from the bottom left.</param>
public readonly record struct Glyph(float Advance, Rect Box, Rect Uv);
