namespace Baker.Models;

/// <summary>Smooth curves through knots.</summary>
internal static class Spline
{
    /// <summary>
    /// The knots with <paramref name="steps"/> pieces between each two; a stretch between two corners stays one piece.
    /// A closed curve ends on its first knot again.
    /// </summary>
    public static List<Knot> Through(IReadOnlyList<Knot> knots, int steps, bool closed = false)
    {
        Knot At(int i) => knots[closed ? (i + knots.Count) % knots.Count : Math.Clamp(i, 0, knots.Count - 1)];

        var curve = new List<Knot>();
        var stretches = closed ? knots.Count : knots.Count - 1;
        for (var i = 0; i < stretches; i++)
        {
            var (from, to) = (At(i), At(i + 1));
            var (before, after) = (from.Sharp ? from : At(i - 1), to.Sharp ? to : At(i + 2));
            var pieces = from.Sharp && to.Sharp ? 1 : steps;
            curve.Add(from);
            for (var piece = 1; piece < pieces; piece++)
                curve.Add(Between(before, from, to, after, (float)piece / pieces));
        }
        curve.Add(At(stretches));
        return curve;
    }

    /// <summary>How far along the curve each knot lies, from 0 to 1.</summary>
    public static float[] Shares(IReadOnlyList<Knot> curve)
    {
        var lengths = new float[curve.Count];
        for (var i = 1; i < curve.Count; i++)
            lengths[i] = lengths[i - 1] + Vector3.Distance(curve[i - 1].Position, curve[i].Position);
        return Array.ConvertAll(lengths, length => length / MathF.Max(lengths[^1], 1e-6f));
    }

    /// <summary>The point at a share of the curve's length, and the direction there.</summary>
    public static (Vector3 Position, Vector3 Direction) At(IReadOnlyList<Knot> curve, float share)
    {
        var shares = Shares(curve);
        var i = Math.Clamp(Array.FindLastIndex(shares, s => s <= share), 0, curve.Count - 2);
        var (from, to) = (curve[i].Position, curve[i + 1].Position);
        var t = (share - shares[i]) / MathF.Max(shares[i + 1] - shares[i], 1e-6f);
        return (Vector3.Lerp(from, to, t), (to - from).Unit());
    }

    // Tangents are scaled by the stretch's share of its neighbours' length, so uneven knots do not overshoot.
    private static Knot Between(Knot before, Knot from, Knot to, Knot after, float t)
    {
        var length = MathF.Max(Vector3.Distance(from.Position, to.Position), 1e-6f);
        var leaving = t * (1 - t) * (1 - t) * length / (length + Vector3.Distance(before.Position, from.Position));
        var arriving = t * t * (t - 1) * length / (length + Vector3.Distance(to.Position, after.Position));
        var eased = Space.Ease(t);
        return new Knot(
            Vector3.Lerp(from.Position, to.Position, eased)
                + (to.Position - before.Position) * leaving
                + (after.Position - from.Position) * arriving,
            Vector2.Max(
                Vector2.Lerp(from.Size, to.Size, eased)
                    + (to.Size - before.Size) * leaving
                    + (after.Size - from.Size) * arriving,
                Vector2.Zero
            ),
            from.Color
        );
    }
}
