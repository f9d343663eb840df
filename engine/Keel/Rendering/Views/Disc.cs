namespace Keel.Rendering;

/// <summary>A round patch that lies flat in its object's x and z, shaded from its centre to its rim.</summary>
public sealed class Disc : LooseView
{
    private const int Sides = 12;

    public float Radius { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>At the centre; <see cref="Color"/> unless set.</summary>
    public Color? InnerColor { get; set; }

    /// <summary>At the rim; <see cref="Color"/> unless set.</summary>
    public Color? OuterColor { get; set; }

    public override Bounds Bounds =>
        new Bounds(default, new Vector3(2 * Radius, 0, 2 * Radius)).Transformed(Transform.LocalToWorld);

    /// <summary>The polygon lies round the circle, on which the texture coordinates have length 1; the shader cuts it out.</summary>
    public override void AddTriangles(TriangleBatch batch, Transform eye)
    {
        var reach = 1 / MathF.Cos(MathF.PI / Sides);
        var rim = (OuterColor ?? Color).Pack();
        var center = batch.Add(Transform.Position, default, (InnerColor ?? Color).Pack());
        for (var side = 0; side < Sides; side++)
        {
            var (sin, cos) = MathF.SinCos(side * MathF.Tau / Sides);
            var corner = new Vector2(sin, cos) * reach;
            var index = batch.Add(Transform.PointToWorld(new Vector3(corner.X, 0, corner.Y) * Radius), corner, rim);
            batch.AddTriangle(center, index, center + 1 + (side + 1) % Sides);
        }
    }
}
