/*
 * Finds how far a ray travels before it meets one of many triangles. The constructor measures the
 * box round its triangles and hands them on in two halves until a node holds few enough to keep.
 * Cast follows the same nodes downwards and passes on the reach that is left, so a hit in one half
 * lets boxes farther off in the other be skipped.
 */
namespace Baker.Models;

/// <summary>Triangles in nested boxes, for the many rays that shading a model takes.</summary>
internal sealed class RayTree
{
    private const int LeafSize = 6;

    /// <summary>
    /// Starts inside out, so the first corner replaces both bounds.
    /// </summary>
    private readonly Vector3 _min = new(float.MaxValue);
    private readonly Vector3 _max = new(float.MinValue);
    private readonly Triangle[] _triangles = [];
    private readonly RayTree[] _halves = [];

    public RayTree(Triangle[] triangles)
    {
        foreach (var triangle in triangles)
            for (var i = 0; i < 3; i++)
                (_min, _max) = (Vector3.Min(_min, triangle[i].Position), Vector3.Max(_max, triangle[i].Position));

        if (triangles.Length <= LeafSize)
        {
            _triangles = triangles;
            return;
        }

        var size = _max - _min;
        var longest = Enumerable.Range(0, 3).MaxBy(axis => size[axis]);
        // Halving by count, not by position, keeps both halves filled even where centres coincide,
        // so the splitting ends.
        var sorted = triangles.OrderBy(t => t.Center[longest]).ToArray();
        _halves = [new(sorted[..(sorted.Length / 2)]), new(sorted[(sorted.Length / 2)..])];
    }

    /// <summary>The distance to the first triangle on the ray, or <paramref name="reach"/> when none is nearer.</summary>
    public float Cast(Vector3 origin, Vector3 direction, float reach)
    {
        var (toMin, toMax) = ((_min - origin) / direction, (_max - origin) / direction);
        // A zero in the direction gives infinities, or NaN where the origin lies on that side of
        // the box; these two then take the other bound's number.
        var (enters, leaves) = (Vector3.MinNumber(toMin, toMax), Vector3.MaxNumber(toMin, toMax));
        var enter = MathF.Max(MathF.Max(enters.X, enters.Y), MathF.Max(enters.Z, 0));
        if (enter > MathF.Min(MathF.Min(leaves.X, leaves.Y), MathF.Min(leaves.Z, reach)))
            return reach;

        foreach (var triangle in _triangles)
            reach = MathF.Min(reach, triangle.Distance(origin, direction));
        foreach (var half in _halves)
            reach = half.Cast(origin, direction, reach);
        return reach;
    }
}
