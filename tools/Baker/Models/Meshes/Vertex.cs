namespace Baker.Models;

/// <summary>A corner of a triangle, with the coordinates that paint and deformers select by.</summary>
internal readonly record struct Vertex(Vector3 Position)
{
    public Vector3 Normal { get; init; }

    /// <summary>As written in recipes (sRGB); alpha below 1 glows.</summary>
    public Vector4 Color { get; init; }

    /// <summary>From 0 at the shape's start to 1 at its end.</summary>
    public float Along { get; init; }

    /// <summary>Degrees round the shape's axis.</summary>
    public float Around { get; init; }

    /// <summary>None until a part, or a group round it, names bones.</summary>
    public Binding? Binding { get; init; }

    public static Vertex Lerp(in Vertex a, in Vertex b, float t) =>
        new(Vector3.Lerp(a.Position, b.Position, t))
        {
            Normal = Vector3.Lerp(a.Normal, b.Normal, t).Unit(),
            Color = Vector4.Lerp(a.Color, b.Color, t),
            Along = float.Lerp(a.Along, b.Along, t),
            Around = float.Lerp(a.Around, b.Around, t),
            Binding = t < 0.5f ? a.Binding : b.Binding,
        };
}
