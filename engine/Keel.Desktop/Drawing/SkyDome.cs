namespace Keel.Desktop;

/// <summary>The mesh that a sky is drawn on.</summary>
internal static class SkyDome
{
    private const int Slices = 48;

    // Degrees above the horizon, closest where a sky changes most.
    private static ReadOnlySpan<float> Rings => [-2, 2, 5, 9, 14, 21, 30, 42, 60, 90];

    /// <summary>
    /// A unit dome seen from inside. A vertex's u is its bearing in turns, from -0.5 to 0.5 with 0 along z, and its v
    /// its height in degrees.
    /// </summary>
    public static Mesh Build()
    {
        var (vertices, indices) = (new List<MeshVertex>(), new List<int>());
        for (var ring = 0; ring < Rings.Length; ring++)
        for (var slice = 0; slice <= Slices; slice++)
        {
            var uv = new Vector2((float)slice / Slices - 0.5f, Rings[ring]);
            var (corner, below) = (vertices.Count, vertices.Count - Slices - 1);
            vertices.Add(new MeshVertex(Rotations.FromEuler(-uv.Y, uv.X * 360, 0).Rotate(Vector3.UnitZ)) { Uv = uv });
            if (ring > 0 && slice > 0)
                indices.AddRange(below - 1, corner - 1, corner, below - 1, corner, below);
        }
        return new Mesh([.. vertices], [.. indices]);
    }
}
