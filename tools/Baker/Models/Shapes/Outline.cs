namespace Baker.Models;

/// <summary>A closed outline in the xy plane that does not cross itself, and the solids made from it.</summary>
internal sealed partial class Outline
{
    private readonly List<Vector3> _points;
    private readonly Vector4 _color;

    public Outline(IEnumerable<Vector3> points, Vector4 color)
    {
        _points = [.. points.DistinctBy(point => point.Cell())];
        _color = color;
        if (Edges.Sum(edge => Vector3.Cross(edge.From, edge.To).Z) < 0)
            _points.Reverse(1, _points.Count - 1);
    }

    private IEnumerable<(Vector3 From, Vector3 To)> Edges => _points.Select((point, i) => (point, At(i + 1)));

    /// <summary>A cushion: sharp at the rim and <paramref name="thickness"/> thick where it is widest.</summary>
    /// <param name="detail">How often the inner edges are halved.</param>
    public Geometry Inflate(float thickness, int detail)
    {
        var front = Face(_points, 0);
        for (var i = 0; i < detail; i++)
            front.Split((a, b) => Depth((a.Position + b.Position) / 2) > 1e-4f ? 0.5f : null);

        var deepest = front.Extent(v => Depth(v.Position)).Max;
        front.Change(v =>
        {
            var depth = Depth(v.Position);
            var height = depth < 1e-4f ? 0 : MathF.Sqrt(1 - MathF.Pow(1 - depth / deepest, 2));
            return Corner(v.Position, height * thickness / 2);
        });
        return WithBack(front);
    }

    /// <summary>A plate whose edges are cut back by <paramref name="bevel"/>.</summary>
    public Geometry Extrude(float thickness, float bevel)
    {
        var inset = _points.Select((_, i) => Inset(i, bevel)).ToList();
        var (face, wall) = (thickness / 2, MathF.Max(thickness / 2 - bevel, 0));
        var front = Face(inset, face);
        for (var i = 0; i < _points.Count; i++)
            AddQuad(
                front,
                Corner(At(i), wall),
                Corner(At(i + 1), wall),
                Corner(inset[(i + 1) % inset.Count], face),
                Corner(inset[i], face)
            );

        var plate = WithBack(front);
        foreach (var (from, to) in Edges)
            AddQuad(plate, Corner(from, -wall), Corner(to, -wall), Corner(to, wall), Corner(from, wall));
        return plate;
    }

    private static void AddQuad(Geometry geometry, Vertex a, Vertex b, Vertex c, Vertex d)
    {
        geometry.Add(a, b, c);
        geometry.Add(a, c, d);
    }

    private static Geometry WithBack(Geometry front)
    {
        front.Add(front.Transformed(Matrix4x4.CreateScale(1, 1, -1)));
        return front;
    }

    private Vector3 At(int i) => _points[(i + _points.Count) % _points.Count];

    private float Depth(Vector3 point) =>
        Edges.Min(e => Vector3.Distance(point, Vector3.Lerp(e.From, e.To, point.ShareAlong(e.From, e.To))));

    private Vector3 Inset(int i, float distance)
    {
        var before = Vector3.Cross(Vector3.UnitZ, At(i) - At(i - 1)).Unit();
        var after = Vector3.Cross(Vector3.UnitZ, At(i + 1) - At(i)).Unit();
        return At(i) + (before + after) * (distance / MathF.Max(1 + Vector3.Dot(before, after), 0.3f));
    }

    // A fin fans out from its first point: `along` leads away from it and `around` picks the rays.
    private Vertex Corner(Vector3 point, float z)
    {
        var offset = point - _points[0];
        var middle = _points.Aggregate(Vector3.Add) / _points.Count - _points[0];
        return new Vertex(point with { Z = z })
        {
            Color = _color,
            Along = offset.Length() / _points.Max(p => Vector3.Distance(p, _points[0])),
            Around =
                180 + float.RadiansToDegrees(MathF.Atan2(Vector3.Cross(offset, middle).Z, Vector3.Dot(offset, middle))),
        };
    }
}
