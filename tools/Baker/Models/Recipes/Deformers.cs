/*
 * Reshapes geometry by one step of a recipe. Apply measures it along the chosen axis, cuts it into
 * slices, trims it if asked, and then warps it once for each move that Moves yields. The moves
 * come in the order of the code, not of the recipe, and each works on what the one before has
 * left. The extent is measured once at the start, so taper, twist and bend go by the length from
 * before the step.
 */
namespace Baker.Models;

/// <summary>The steps of a part's <c>deform</c> list.</summary>
internal static class Deformers
{
    public static void Apply(YamlMap step, Geometry geometry)
    {
        var region = new Region(step);
        var axis = (int)step.Enum<Axis>("axis", Axis.Y);
        var extent = geometry.Extent(v => v.Position[axis]);

        // Moves shift only vertices, so a long face needs cuts before it can curve. With 4 slices,
        // an extent from 0 to 2 is cut at 0.5, 1 and 1.5.
        var slices = step.Int("slice", 1);
        for (var i = 1; i < slices; i++)
        {
            var plane = float.Lerp(extent.Min, extent.Max, (float)i / slices);
            geometry.Cut(v => v.Position[axis] - plane);
        }

        if (step.Bool("trim", false))
            region.Trim(geometry);

        var about = step.Vector3("about", Vector3.Zero);
        // Moves see positions relative to "about", so the start is shifted likewise. The region's
        // weight then blends between the old place at 0 and the moved one at 1.
        foreach (var move in Moves(step, axis, extent.Min - about[axis], extent.Max - extent.Min))
            geometry.Warp(v =>
                Vector3.Lerp(v.Position, about + move(v with { Position = v.Position - about }), region.Weight(v))
            );
    }

    private static IEnumerable<Func<Vertex, Vector3>> Moves(YamlMap step, int axis, float start, float length)
    {
        var direction = Vector3.Zero.WithElement(axis, 1);
        var toward = Vector3.Zero.WithElement((int)step.Enum<Axis>("toward", Axis.Z), 1);
        // For an extent from -1 to 3 and "about" at 1, start is -2 and length 4; a vertex at
        // "about" gets (0 + 2) / 4 = 0.5.
        float Share(Vertex v) => (v.Position[axis] - start) / length;

        if (step["push"]?.AsVector3() is { } push)
            yield return v => v.Position + push;

        if (step["squash"]?.AsVector3() is { } squash)
            yield return v => v.Position * squash;

        if (step["swell"]?.AsFloat() is { } swell)
            yield return v => v.Position + v.Normal * swell;

        // The axis keeps the factor 1, so tapering never changes the length.
        if (step["taper"]?.AsVector3() is { } taper)
            yield return v => v.Position * Vector3.Lerp(Vector3.One, taper.WithElement(axis, 1), Share(v));

        if (step["twist"]?.AsFloat() is { } twist)
            yield return v => Vector3.Transform(v.Position, Space.Turn(direction * twist * Share(v)));

        if (step["wave"]?.AsVector2() is { } wave)
            yield return v => v.Position + toward * wave.X * MathF.Sin(MathF.Tau * v.Position[axis] / wave.Y);

        // An arc as long as the extent needs this radius: a length of 3.14 bent by 180 degrees
        // gives 1. Zero degrees would divide by zero.
        if (step["bend"]?.AsFloat() is { } bend and not 0)
            yield return v => Bend(v.Position, direction, toward, length / float.DegreesToRadians(bend));

        if (step["noise"]?.AsVector3() is { } noise)
        {
            var (grain, seed) = (step.Float("grain", 1), step.Int("seed", 0));
            // Three channels to a seed keep neighbouring seeds apart: seed 0 uses 0 to 2, seed 1
            // uses 3 to 5.
            float Noise(Vertex v, int channel) => Space.Noise(v.Position / grain, seed * 3 + channel);
            yield return v => v.Position + noise * new Vector3(Noise(v, 0), Noise(v, 1), Noise(v, 2));
        }
    }

    // The axis becomes an arc that still touches it at the origin.
    private static Vector3 Bend(Vector3 point, Vector3 axis, Vector3 toward, float radius)
    {
        // With radius 2, a point 3.14 up the axis turns by a quarter circle and lands 2 along and
        // 2 across.
        var (along, across) = (Vector3.Dot(point, axis), Vector3.Dot(point, toward));
        var (sin, cos) = MathF.SinCos(along / radius);
        return point + axis * ((radius - across) * sin - along) + toward * (radius - across) * (1 - cos);
    }
}
