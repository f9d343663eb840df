namespace Baker.Models;

/// <summary>Faces the way of (B - A) × (C - A).</summary>
internal readonly record struct Triangle(Vertex A, Vertex B, Vertex C)
{
    public Vertex this[int corner] =>
        (corner % 3) switch
        {
            0 => A,
            1 => B,
            _ => C,
        };

    /// <summary>The normal, as long as twice the area.</summary>
    public Vector3 Facing => Vector3.Cross(B.Position - A.Position, C.Position - A.Position);

    public Vector3 Center => (A.Position + B.Position + C.Position) / 3;

    public Triangle Flipped => new(A, C, B);

    public Triangle Map(Func<Vertex, Vertex> change) => new(change(A), change(B), change(C));

    /// <summary>The point of the triangle nearest to <paramref name="point"/>.</summary>
    public Vertex Nearest(Vector3 point)
    {
        var facing = Facing;
        var area = facing.LengthSquared();
        var b = Vector3.Dot(Vector3.Cross(point - A.Position, C.Position - A.Position), facing) / area;
        var c = Vector3.Dot(Vector3.Cross(B.Position - A.Position, point - A.Position), facing) / area;
        if (b >= 0 && c >= 0 && b + c <= 1)
            return At(b, c);

        var best = A;
        for (var i = 0; i < 3; i++)
        {
            var onEdge = Vertex.Lerp(this[i], this[i + 1], point.ShareAlong(this[i].Position, this[i + 1].Position));
            if (Vector3.DistanceSquared(onEdge.Position, point) < Vector3.DistanceSquared(best.Position, point))
                best = onEdge;
        }
        return best;
    }

    /// <summary>The point with the weights <paramref name="b"/> and <paramref name="c"/> on those corners.</summary>
    public Vertex At(float b, float c) => b + c <= 0 ? A : Vertex.Lerp(A, Vertex.Lerp(B, C, c / (b + c)), b + c);

    /// <summary>How far along the ray the triangle lies, from either side; infinite when the ray misses.</summary>
    public float Distance(Vector3 origin, Vector3 direction)
    {
        var (ab, ac, offset) = (B.Position - A.Position, C.Position - A.Position, origin - A.Position);
        var (p, q) = (Vector3.Cross(direction, ac), Vector3.Cross(offset, ab));
        var inverse = 1 / Vector3.Dot(ab, p);
        var (b, c, distance) = (
            Vector3.Dot(offset, p) * inverse,
            Vector3.Dot(direction, q) * inverse,
            Vector3.Dot(ac, q) * inverse
        );

        // The slack keeps a ray from slipping through the edge that two triangles share.
        const float Slack = 1e-4f;
        return b >= -Slack && c >= -Slack && b + c <= 1 + Slack && distance > 0 ? distance : float.PositiveInfinity;
    }
}
