namespace Baker;

/// <summary>The short ways of writing a <see cref="Curve"/>.</summary>
public static class YamlCurves
{
    /// <summary>A constant, or values by time: joined by straight lines, or rounded when under the key "smooth".</summary>
    public static Curve AsCurve(this YamlNode node)
    {
        if (node is YamlScalar)
            return Curve.Constant(node.AsFloat());

        var map = node.AsMap();
        var isSmooth = map.Keys is ["smooth"];
        var keys = (isSmooth ? map.Map("smooth") : map)
            .Entries.Select(key =>
                (
                    Time: new YamlScalar(key.Place, node.Diagnostics, key.Key).AsFloat(),
                    Numbers: key.Value is YamlList ? key.Value.AsFloats(3) : [key.Value.AsFloat()]
                )
            )
            .OrderBy(key => key.Time)
            .ToList();
        var points = keys.Select(key => new Vector2(key.Time, key.Numbers[0])).ToArray();
        return new Curve(
            (isSmooth ? Curve.Smooth(points) : Curve.Linear(points)).Keys.Select(
                (key, i) =>
                    keys[i].Numbers is [_, var into, var from] ? key with { InSlope = into, OutSlope = from } : key
            )
        );
    }
}
