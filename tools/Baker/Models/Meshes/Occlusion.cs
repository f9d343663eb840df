namespace Baker.Models;

/// <summary>Darkens the nooks of a model, which seats its parts in one another.</summary>
internal static class Occlusion
{
    private const int RayCount = 32;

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
        var known = new Dictionary<((int, int, int), (int, int, int)), float>();

        geometry.Change(v =>
        {
            var key = (v.Position.Cell(), v.Normal.Cell());
            if (!known.TryGetValue(key, out var hidden))
                known[key] = hidden = Hidden(tree, v, reach);

            // What glows lights itself.
            return v with
            {
                Color = Vector4.Lerp(v.Color, v.Color * s_shade, hidden * strength * v.Color.W),
            };
        });
    }

    private static float Hidden(RayTree tree, Vertex vertex, float reach)
    {
        var frame = Space.Aim(vertex.Normal);
        var origin = vertex.Position + vertex.Normal * (reach * 0.03f);
        return s_rays.Average(ray => 1 - tree.Cast(origin, Vector3.TransformNormal(ray, frame), reach) / reach);
    }
}
