using Key = ((int, int, int) Position, (int, int, int) Normal);

namespace Baker.Models;

/// <summary>Darkens the nooks of a model, which seats its parts in one another.</summary>
internal static class Occlusion
{
    private const int RayCount = 16;

    // Shade tends to violet, never to grey: that keeps warm colours from turning muddy.
    private static readonly Vector4 s_shade = new(0.42f, 0.33f, 0.52f, 1);

    // Evenly spread over the half sphere about +z, denser where light counts for more.
    private static readonly Vector3[] s_rays =
    [
        .. Enumerable
            .Range(0, RayCount)
            .Select(i =>
            {
                var share = (i + 0.5f) / RayCount;
                var (sin, cos) = MathF.SinCos(i * 2.399963f);
                return new Vector3(new Vector2(cos, sin) * MathF.Sqrt(share), MathF.Sqrt(1 - share));
            }),
    ];

    /// <param name="strength">From 0 to 1.</param>
    /// <param name="reach">World units; what lies farther off casts no shade.</param>
    public static void Bake(Geometry geometry, float strength, float reach)
    {
        var tree = new RayTree([.. geometry.Triangles]);

        // A plank's corners often lie buried in a post, and would darken all of it. So each vertex takes the shade
        // from a little way into its triangles, and most from those that are out in the open.
        var shades = geometry
            .Triangles.AsParallel()
            .AsOrdered()
            .SelectMany(triangle => Enumerable.Range(0, 3).Select(corner => Sample(tree, triangle, corner, reach)))
            .AsSequential()
            .AggregateBy(
                sample => sample.Key,
                Vector2.Zero,
                (sum, sample) => sum + new Vector2(sample.Hidden, 1) * sample.Weight
            )
            .ToDictionary(total => total.Key, total => total.Value.X / total.Value.Y);

        // What glows lights itself.
        geometry.Change(v =>
            v with
            {
                Color = Vector4.Lerp(v.Color, v.Color * s_shade, shades[KeyOf(v)] * strength * v.Color.W),
            }
        );
    }

    private static Key KeyOf(Vertex vertex) => (vertex.Position.Cell(), (vertex.Normal / 64).Cell());

    private static (Key Key, float Hidden, float Weight) Sample(
        RayTree tree,
        Triangle triangle,
        int corner,
        float reach
    )
    {
        var vertex = triangle[corner];
        var frame = Space.Aim(vertex.Normal);
        var origin = Vector3.Lerp(vertex.Position, triangle.Center, 0.5f) + vertex.Normal * (reach * 0.02f);
        var hidden = s_rays.Average(ray => 1 - tree.Cast(origin, Vector3.TransformNormal(ray, frame), reach) / reach);
        return (KeyOf(vertex), hidden, triangle.Facing.Length() * (1.01f - hidden) * (1.01f - hidden) + 1e-12f);
    }
}
