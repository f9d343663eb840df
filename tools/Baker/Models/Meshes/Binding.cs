namespace Baker.Models;

/// <summary>The bones that move a vertex: one, or a chain that hands over smoothly at each joint.</summary>
internal sealed record Binding(IReadOnlyList<string> Chain)
{
    public Binding Mirrored => new([.. Chain.Select(Joint.OtherSide)]);

    /// <summary>The two bones of a point and the second one's share.</summary>
    public (string First, string Second, float Share) Weigh(Vector3 point, Func<string, Vector3> positionOf)
    {
        if (Chain.Count == 1)
            return (Chain[0], Chain[0], 0);

        // The last bone reaches as far again as the one before it.
        Vector3 Start(int i) =>
            i < Chain.Count ? positionOf(Chain[i]) : 2 * positionOf(Chain[^1]) - positionOf(Chain[^2]);

        var (place, nearest) = (0f, float.MaxValue);
        for (var i = 0; i < Chain.Count; i++)
        {
            var share = point.ShareAlong(Start(i), Start(i + 1));
            var distance = Vector3.DistanceSquared(point, Vector3.Lerp(Start(i), Start(i + 1), share));
            if (distance < nearest)
                (place, nearest) = (i + share, distance);
        }

        // A bone has its middle to itself and shares each end equally with its neighbour.
        var first = Math.Clamp((int)(place - 0.5f), 0, Chain.Count - 2);
        return (Chain[first], Chain[first + 1], MathF.Round(Space.Ease(place - 0.5f - first) * 64) / 64);
    }
}
