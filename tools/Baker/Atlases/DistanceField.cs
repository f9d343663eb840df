using SkiaSharp;

namespace Baker.Atlases;

/// <summary>Measures a glyph's field from its outline itself, which is exact and quicker than from a large rendering.</summary>
internal static class DistanceField
{
    private const int StepsPerCurve = 6;

    /// <summary>A grey picture of a part of the outline's plane; lengths are in pixels.</summary>
    /// <param name="outline">The shape; its contours may overlap.</param>
    /// <param name="area">The part that is pictured.</param>
    /// <param name="weight">How far the shape grows on every side.</param>
    /// <param name="spread">The distance at which the picture becomes black outside and white inside.</param>
    public static SKBitmap Paint(SKPath outline, SKRectI area, float weight, float spread)
    {
        var edges = Flatten(outline);
        var picture = new SKBitmap(area.Width, area.Height, SKColorType.Gray8, SKAlphaType.Opaque);
        var pixels = picture.GetPixelSpan();
        for (var y = 0; y < area.Height; y++)
        for (var x = 0; x < area.Width; x++)
        {
            var depth = DepthAt(new Vector2(area.Left + x + 0.5f, area.Top + y + 0.5f), edges) + weight;
            pixels[y * picture.RowBytes + x] = (byte)MathF.Round(255 * Maths.Clamp01(0.5f + depth / (2 * spread)));
        }
        return picture;
    }

    /// <summary>The distance to the nearest edge: positive inside, negative outside.</summary>
    private static float DepthAt(Vector2 point, (Vector2 From, Vector2 To)[] edges)
    {
        var (nearest, inside) = (float.MaxValue, false);
        foreach (var (from, to) in edges)
        {
            var (along, offset) = (to - from, point - from);
            var share = Math.Clamp(Vector2.Dot(offset, along) / along.LengthSquared(), 0, 1);
            nearest = MathF.Min(nearest, (offset - along * share).LengthSquared());
            if (from.Y > point.Y != to.Y > point.Y && offset.X < along.X * offset.Y / along.Y)
                inside = !inside;
        }
        return inside ? MathF.Sqrt(nearest) : -MathF.Sqrt(nearest);
    }

    private static (Vector2 From, Vector2 To)[] Flatten(SKPath outline)
    {
        // Where two strokes of a letter overlap, their hidden edges would cut furrows into the field.
        using var merged = outline.Simplify();
        using var segments = (merged ?? outline).CreateIterator(forceClose: true);
        var edges = new List<(Vector2 From, Vector2 To)>();
        var points = new SKPoint[4];
        for (SKPathVerb verb; (verb = segments.Next(points)) != SKPathVerb.Done; )
        {
            var (degree, steps) = verb switch
            {
                SKPathVerb.Line => (1, 1),
                SKPathVerb.Quad or SKPathVerb.Conic => (2, StepsPerCurve),
                SKPathVerb.Cubic => (3, StepsPerCurve),
                _ => (0, 0),
            };
            var curve = points.AsSpan(0, degree + 1);
            for (var step = 0f; step < steps; step++)
                edges.Add((PointAt(curve, step / steps), PointAt(curve, (step + 1) / steps)));
        }
        return [.. edges.Where(edge => edge.From != edge.To)];
    }

    private static Vector2 PointAt(ReadOnlySpan<SKPoint> curve, float t) =>
        curve is [var only]
            ? new Vector2(only.X, only.Y)
            : Vector2.Lerp(PointAt(curve[..^1], t), PointAt(curve[1..], t), t);
}
