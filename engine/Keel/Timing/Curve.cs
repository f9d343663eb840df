namespace Keel;

/// <summary>A value over time: cubic between its keys, level before the first and after the last.</summary>
[Shared]
public sealed class Curve(params IEnumerable<CurveKey> keys)
{
    private readonly CurveKey[] _keys = [.. keys.OrderBy(key => key.Time)];

    public IReadOnlyList<CurveKey> Keys => _keys;

    public static Curve Constant(float value) => new(new CurveKey(0, value));

    /// <summary>Straight lines through (time, value) points in rising time.</summary>
    public static Curve Linear(params Vector2[] points) =>
        new(points.Select((p, i) => new CurveKey(p.X, p.Y, Slope(points, i - 1, i), Slope(points, i, i + 1))));

    /// <summary>A rounded line through (time, value) points in rising time; level at its peaks and troughs.</summary>
    public static Curve Smooth(params Vector2[] points) =>
        new(
            points.Select(
                (p, i) =>
                {
                    var inside = i > 0 && i < points.Length - 1;
                    var turns = inside && Slope(points, i - 1, i) * Slope(points, i, i + 1) <= 0;
                    var slope = turns ? 0 : Slope(points, i - 1, i + 1);
                    return new CurveKey(p.X, p.Y, slope, slope);
                }
            )
        );

    /// <summary>A curve without keys is 0 everywhere.</summary>
    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
            return 0;
        if (!(time > _keys[0].Time))
            return _keys[0].Value;
        if (time >= _keys[^1].Time)
            return _keys[^1].Value;

        var next = 1;
        while (_keys[next].Time <= time)
            next++;

        var (a, b) = (_keys[next - 1], _keys[next]);
        var span = b.Time - a.Time;
        var t = (time - a.Time) / span;
        var u = 1 - t;
        return float.Lerp(a.Value, b.Value, t * t * (3 - 2 * t)) + span * t * u * (a.OutSlope * u - b.InSlope * t);
    }

    private static float Slope(Vector2[] points, int from, int to)
    {
        var step = points[Math.Min(to, points.Length - 1)] - points[Math.Max(from, 0)];
        return step.X == 0 ? 0 : step.Y / step.X;
    }
}
