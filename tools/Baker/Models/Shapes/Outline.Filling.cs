/*
 * Fills an outline with triangles by clipping ears: Face cuts off one corner after another until
 * fewer than three points are left, and IsFree tells whether a corner's triangle can go without
 * covering another point.
 */
namespace Baker.Models;

internal sealed partial class Outline
{
    /// <summary>Fills an anticlockwise outline, always cutting off the corner that makes the shortest new edge.</summary>
    private Geometry Face(List<Vector3> outline, float z)
    {
        var face = new Geometry();
        var left = outline.ToList();
        while (left.Count >= 3)
        {
            (Vector3 A, Vector3 B, Vector3 C) Ear(int i) =>
                (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);

            // False sorts before true, so free corners win and length decides among them. If none
            // is free, the shortest is cut all the same, so the loop always ends.
            var best = Enumerable
                .Range(0, left.Count)
                .MinBy(i => (!IsFree(Ear(i), left), Vector3.DistanceSquared(Ear(i).A, Ear(i).C)));
            var (a, b, c) = Ear(best);
            face.Add(Corner(a, z), Corner(b, z), Corner(c, z));
            left.RemoveAt(best);
        }
        return face;
    }

    private static bool IsFree((Vector3 A, Vector3 B, Vector3 C) ear, List<Vector3> points)
    {
        var (a, b, c) = ear;
        // The corner must turn left, and a point lying on the triangle's edge blocks it too.
        return Side(a, b, c) > 1e-6f
            && !points.Any(p =>
                p != a && p != b && p != c && MathF.Min(Side(a, b, p), MathF.Min(Side(b, c, p), Side(c, a, p))) > -1e-6f
            );
    }

    private static float Side(Vector3 from, Vector3 to, Vector3 point) => Vector3.Cross(to - from, point - from).Z;
}
