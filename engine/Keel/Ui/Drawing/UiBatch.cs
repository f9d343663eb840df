using Keel.Rendering;

namespace Keel.Ui;

/// <summary>A run of a draw list's indices that takes one draw call.</summary>
/// <param name="FirstIndex">Where the run starts.</param>
/// <param name="IndexCount">Three to a triangle.</param>
/// <param name="Picture">What <see cref="UiPaint.Picture"/> samples; none when no vertex of the run does.</param>
/// <param name="Glyphs">What <see cref="UiPaint.Glyph"/> samples; none when no vertex of the run does.</param>
/// <param name="Stencil">The masking of the run.</param>
public record struct UiBatch(int FirstIndex, int IndexCount, Texture? Picture, Texture? Glyphs, UiStencil Stencil);
