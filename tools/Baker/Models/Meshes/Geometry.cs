namespace Baker.Models;

/// <summary>Loose triangles with the bones declared among them. Vertices are welded only when the file is written.</summary>
internal sealed partial class Geometry
{
    public List<Triangle> Triangles { get; private set; } = [];

    public List<Joint> Joints { get; private set; } = [];

    /// <summary>The centre line of a sweep, for others to be repeated along.</summary>
    public List<Knot> Spine { get; set; } = [];

    public IEnumerable<Vertex> Vertices => Triangles.SelectMany(t => new[] { t.A, t.B, t.C });

    /// <summary>Leaves out a triangle without area, such as the half of a quad at a pole.</summary>
    public void Add(Vertex a, Vertex b, Vertex c)
    {
        var triangle = new Triangle(a, b, c);
        if (triangle.Facing.LengthSquared() > 1e-14f)
            Triangles.Add(triangle);
    }

    public void Add(Geometry other)
    {
        Triangles.AddRange(other.Triangles);
        Joints.AddRange(other.Joints);
        if (Spine.Count == 0)
            Spine = other.Spine;
    }

    public void Change(Func<Vertex, Vertex> change) => Triangles = Triangles.ConvertAll(t => t.Map(change));

    public void TurnInsideOut() => Triangles = Triangles.ConvertAll(t => t.Flipped);

    /// <summary>The least and the greatest value of a measure over all vertices.</summary>
    public (float Min, float Max) Extent(Func<Vertex, float> measure) =>
        Triangles.Count == 0 ? (0, 0) : (Vertices.Min(measure), Vertices.Max(measure));

    public Geometry Transformed(Matrix4x4 matrix)
    {
        Matrix4x4.Invert(matrix, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        var copy = new Geometry
        {
            Triangles = Triangles,
            Joints = Joints.ConvertAll(j => j with { Position = Vector3.Transform(j.Position, matrix) }),
            Spine = Spine.ConvertAll(k => k with { Position = Vector3.Transform(k.Position, matrix) }),
        };
        copy.Change(v =>
            v with
            {
                Position = Vector3.Transform(v.Position, matrix),
                Normal = Vector3.TransformNormal(v.Normal, forNormals).Unit(),
            }
        );
        if (matrix.GetDeterminant() < 0)
            copy.TurnInsideOut();
        return copy;
    }

    /// <summary>The other side's copy, moved by the other side's bones.</summary>
    public Geometry Mirrored()
    {
        var copy = Transformed(Matrix4x4.CreateScale(Space.MirrorX));
        copy.Joints.Clear();
        copy.Change(v => v with { Binding = v.Binding?.Mirrored });
        return copy;
    }

    /// <summary>Moves every vertex, and turns its normal as the space about it turns.</summary>
    public void Warp(Func<Vertex, Vector3> move)
    {
        Change(v =>
        {
            const float Step = 0.01f;
            var frame = Space.Aim(v.Normal);
            var moved = move(v);
            Vector3 Follow(Vector3 tangent) =>
                move(v with { Position = v.Position + Vector3.TransformNormal(tangent, frame) * Step }) - moved;
            return v with
            {
                Position = moved,
                Normal = Vector3.Cross(Follow(Vector3.UnitX), Follow(Vector3.UnitY)).Unit(),
            };
        });
        Spine = Spine.ConvertAll(k => k with { Position = move(new Vertex(k.Position)) });
    }

    /// <summary>Works the normals out afresh; an edge sharper than <paramref name="crease"/> degrees stays hard.</summary>
    public void Shade(float crease)
    {
        var limit = MathF.Cos(float.DegreesToRadians(crease)) - 1e-4f;
        var corners = Triangles
            .SelectMany(t =>
                Enumerable
                    .Range(0, 3)
                    .Select(i => (At: t[i].Position.Cell(), Normal: t.Facing.Unit(), Angle: AngleAt(t, i)))
            )
            .ToLookup(corner => corner.At);

        Triangles = Triangles.ConvertAll(triangle =>
        {
            var own = triangle.Facing.Unit();
            return triangle.Map(v =>
            {
                var sum = Vector3.Zero;
                foreach (var (_, normal, angle) in corners[v.Position.Cell()])
                    if (Vector3.Dot(normal, own) >= limit)
                        sum += normal * angle;
                return v with { Normal = sum.Unit() };
            });
        });
    }

    /// <summary>The point of the surface nearest to <paramref name="point"/>.</summary>
    public Vertex Nearest(Vector3 point) =>
        Triangles.Select(t => t.Nearest(point)).MinBy(v => Vector3.DistanceSquared(v.Position, point));

    private static float AngleAt(Triangle triangle, int corner)
    {
        var at = triangle[corner].Position;
        var cosine = Vector3.Dot(
            (triangle[corner + 1].Position - at).Unit(),
            (triangle[corner + 2].Position - at).Unit()
        );
        return MathF.Acos(Math.Clamp(cosine, -1, 1));
    }
}
