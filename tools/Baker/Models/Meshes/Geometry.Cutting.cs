namespace Baker.Models;

internal sealed partial class Geometry
{
    // A cut this close to a corner goes through the corner, which saves a pair of slivers.
    private const float SnapShare = 0.06f;

    /// <summary>Adds edges along the line where <paramref name="field"/> is zero, so that paint can end crisply there.</summary>
    /// <param name="matters">Edges are left whole where this is false at their middle.</param>
    public void Cut(Func<Vertex, float> field, Func<Vertex, bool>? matters = null) =>
        Split(
            (a, b) =>
            {
                var startsInside = field(a) < 0;
                if (startsInside == field(b) < 0 || matters?.Invoke(Vertex.Lerp(a, b, 0.5f)) == false)
                    return null;

                var (low, high) = (0f, 1f);
                for (var i = 0; i < 12; i++)
                {
                    var middle = (low + high) / 2;
                    (low, high) = field(Vertex.Lerp(a, b, middle)) < 0 == startsInside ? (middle, high) : (low, middle);
                }
                return low is > SnapShare and < 1 - SnapShare ? low : null;
            }
        );

    /// <summary>
    /// Splits each edge where <paramref name="where"/> says, if anywhere. Both triangles of an edge ask with its ends
    /// in the same order, so they agree and no crack opens.
    /// </summary>
    public void Split(Func<Vertex, Vertex, float?> where)
    {
        Vertex? Between(Vertex a, Vertex b)
        {
            if (a.Position.Cell().CompareTo(b.Position.Cell()) > 0)
                (a, b) = (b, a);
            return where(a, b) is { } share ? Vertex.Lerp(a, b, share) : null;
        }

        var whole = Triangles;
        Triangles = [];
        foreach (var t in whole)
            AddSplit(t, [Between(t.A, t.B), Between(t.B, t.C), Between(t.C, t.A)]);
    }

    private void AddSplit(Triangle triangle, Vertex?[] splits)
    {
        if (splits is [{ } ab, { } bc, { } ca])
        {
            Add(triangle.A, ab, ca);
            Add(ab, triangle.B, bc);
            Add(ca, bc, triangle.C);
            Add(ab, bc, ca);
            return;
        }

        for (var i = 0; i < 3; i++)
        {
            if (splits[i] is not { } first || splits[(i + 2) % 3] is not null)
                continue;

            var (a, b, c) = (triangle[i], triangle[i + 1], triangle[i + 2]);
            Add(a, first, c);
            if (splits[(i + 1) % 3] is { } second)
            {
                Add(first, b, second);
                Add(first, second, c);
            }
            else
                Add(first, b, c);
            return;
        }
        Triangles.Add(triangle);
    }
}
