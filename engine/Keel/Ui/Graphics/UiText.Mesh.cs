/*
 * Builds a text's quads in up to three layers, shadow, outline and face, added in that order so
 * that the face ends on top. BuildMesh has the shared layout arrange the text, then passes each
 * glyph to AddGlyph, which turns em measures into field values and returns the new corners, so
 * that AddFace can colour them again. Weight also enters the letter spacing in FormatWith, so bold
 * text is measured with the room its thicker strokes need.
 */
namespace Keel.Ui;

public sealed partial class UiText
{
    // In ems.
    private const float BoldWeight = 0.02f;
    private const float CapitalHeight = 0.73f;
    private const float RoomForSmoothing = 0.08f;

    private const float ItalicSlant = 0.2f;

    /// <summary>Nearer to 0, the border of a glyph's picture would show as a box.</summary>
    private const float LowestEdge = 0.04f;

    private float Weight => Has(FontEffects.Bold) ? BoldWeight : 0f;

    // Layer by layer and not letter by letter, or a thick outline would bite into the letter before it.
    protected override void BuildMesh(UiMesh mesh, Rect area)
    {
        if (Font is null)
            return;

        var layout = s_layout.Value;
        // The layout is shared between texts, so its quads are used up here, before another text
        // is arranged.
        layout.Arrange(Text, FormatWith(Font), area);
        var look = Material;
        if (look.ShadowColor.A > 0f)
            foreach (var glyph in layout.Quads)
                AddGlyph(mesh, glyph, look.ShadowColor, look.OutlineWidth, look.ShadowOffset, look.ShadowSoftness);
        if (look.OutlineWidth > 0f)
            foreach (var glyph in layout.Quads)
                AddGlyph(mesh, glyph, look.OutlineColor, look.OutlineWidth);
        foreach (var glyph in layout.Quads)
            AddFace(mesh, glyph);
    }

    private static Rect Trimmed(Rect rect, Vector2 share) =>
        Rect.Between(rect.Min + rect.Size * share, rect.Max - rect.Size * share);

    private void AddFace(UiMesh mesh, in GlyphQuad glyph)
    {
        // Alpha is set to 1 because AddGlyph multiplies by the alpha of Color; at 0.5 it would
        // otherwise count twice and give 0.25. A glyph with a colour of its own keeps that and
        // takes no gradient.
        var corners = AddGlyph(mesh, glyph, glyph.Color ?? Color.WithAlpha(1f), 0f);
        if (!UseGradient || Gradient is null || glyph.Color is not null)
            return;

        foreach (ref var corner in corners)
        {
            // 0 on the baseline and 1 at the top of a capital: at size 100, a corner 73 units up
            // gets the gradient's top colour. Parts below the baseline come out negative.
            var height = (corner.Position.Y - glyph.Baseline) / (CapitalHeight * glyph.Size);
            corner.Color = (Color * Color.Lerp(Gradient.Bottom, Gradient.Top, height)).Pack();
        }
    }

    private Span<UiVertex> AddGlyph(
        UiMesh mesh,
        in GlyphQuad glyph,
        Color color,
        float grownBy,
        Vector2 offset = default,
        float softness = 0f
    )
    {
        // Spread ems span half the field's range. With a spread of 0.1 this is 5, so bold's 0.02
        // em moves the edge from 0.5 to 0.4.
        var fieldPerEm = 0.5f / glyph.Font.Spread;
        var look = new UiVertex
        {
            Paint = UiPaint.Glyph,
            Color = color.WithAlpha(color.A * Color.A).Pack(),
            Softness = softness * fieldPerEm,
            Edge = MathF.Max(0.5f - (grownBy + Weight) * fieldPerEm, LowestEdge + softness * fieldPerEm),
        };

        // The margin that this layer leaves empty is trimmed: it costs pixels, and stretches a gradient past its ends.
        var empty = MathF.Max(0f, glyph.Font.Spread - grownBy - Weight - softness - RoomForSmoothing);
        // A share of the box and not a length, so that the same cut fits both the box and its Uv
        // and the glyph keeps its place and scale.
        var trim = new Vector2(empty * glyph.Size) / glyph.Box.Size;
        var corners = mesh.AddQuad(Trimmed(glyph.Box, trim), Trimmed(glyph.Uv, trim), glyph.Font.Atlas, look);
        var slant = Has(FontEffects.Italic) ? ItalicSlant : 0f;
        // The slant is worked out from the height before the offset is added, so a shadow leans
        // exactly like its letter.
        foreach (ref var corner in corners)
            corner.Position += offset * glyph.Size + new Vector2((corner.Position.Y - glyph.Baseline) * slant, 0f);
        return corners;
    }
}
