/*
 * Makes the shape of a part before it is placed. BuildShape tries the shape keys in a fixed order
 * and takes the first that is present, along with the angle for its edges. Curve reads rows into
 * knots for lathes, sweeps and outlines, and ReadSection gives the cross-section for whatever is
 * lofted. OnAxis then turns a shape from z to the part's axis; sweeps and boxes skip it, as their
 * coordinates are already the part's own.
 */
namespace Baker.Models;

internal sealed partial class PartBuilder
{
    /// <summary>The bare shape, and the angle beyond which its edges are hard; a group keeps its members' shading.</summary>
    private (Geometry Shape, float? Crease) BuildShape()
    {
        if (part["parts"] is { } members)
            return (BuildGroup(members.AsMap()), null);
        if (part["use"] is { } name)
            return (recipe.Use(name, part.Map("with"), used => new PartBuilder(recipe, used, this).Build()), null);
        // At 180 every edge stays smooth, since no two faces can turn farther apart. The box's 20
        // makes its right angles hard.
        if (part["ball"] is { } radii)
            return (Ball(radii.AsVector3()), 180);
        if (part["lathe"] is { } profile)
            return (OnAxis(Loft.Lathe(Curve(profile, 2, 1), ReadSection(12)), Axis.Y), 62);
        if (part["ring"] is { } ring)
            return (Ring(ring.AsVector2()), 100);
        if (part["sweep"] is { } path)
            return (Sweep(path), 80);
        if (part["fin"] is { } fin)
            return (OnAxis(ReadOutline(fin, 2).Inflate(part.Float("thick"), part.Int("detail", 1)), Axis.Z), 180);
        if (part["slab"] is { } slab)
            return (OnAxis(ReadOutline(slab, 1).Extrude(part.Float("thick"), part.Float("bevel", 0)), Axis.Z), 35);
        if (part["box"] is { } size)
            return (Box(size.AsVector3()), 20);

        part.Error("a part needs a shape: ball, lathe, ring, sweep, fin, slab, box, parts or use");
        return (new Geometry(), null);
    }

    private Geometry Ball(Vector3 radii)
    {
        var section = ReadSection(10);
        // The usual 10 sides give 6 rings (20 / 3, rounded down), and never fewer than 2.
        var rings = Math.Max(part.Int("rings", section.Sides * 2 / 3), 2);
        var meridian = new Section(rings * 2, section.Square);
        // Half of a closed outline, walked backwards: 6 rings take corners 6 down to 0 of 12,
        // which makes 7 points. Sharing the section's Square gives the ball the same form in both
        // directions.
        var profile = Enumerable.Range(0, rings + 1).Select(i => meridian.Corner(rings - i, 0));
        var ball = Loft.Lathe([.. profile.Select(point => new Knot(new Vector3(point, 0), Color: Color))], section);
        // Scaling comes after the turn, so the radii are along x, y and z whichever axis the ball
        // is made about.
        return OnAxis(ball, Axis.Y).Transformed(Matrix4x4.CreateScale(radii));
    }

    private Geometry Ring(Vector2 radii)
    {
        var circle = new Section(Math.Max(part.Int("steps", 12), 3));
        // One knot more than there are sides, so 12 steps make 13 knots and the last stretch is
        // swept too. The ends are left open, as nothing is to be capped on a ring.
        var path = Enumerable
            .Range(0, circle.Sides + 1)
            .Select(i => new Knot(new Vector3(circle.Corner(i, 0) * radii.X, 0), new Vector2(radii.Y), Color));
        return OnAxis(Loft.Sweep([.. path], ReadSection(5), Vector3.UnitZ, Caps.Open), Axis.Y);
    }

    private Geometry Sweep(YamlNode rows)
    {
        var path = Curve(rows, 3, 2, part.Bool("closed", false));
        // The finished curve is laid on the surface, not just its rows, so the path also follows
        // the surface between them. Sizes and colours stay, and a surface without triangles
        // changes nothing.
        if (part["over"] is { } names && Find(names) is { Triangles.Count: > 0 } surface)
            path = path.ConvertAll(knot => knot with { Position = surface.Nearest(knot.Position).Position });
        return Loft.Sweep(path, ReadSection(8), part.Vector3("up", Vector3.UnitY), part.Enum<Caps>("caps", Caps.Round));
    }

    private Geometry Box(Vector3 size)
    {
        var (half, bevel) = (size / 2, part.Float("bevel", 0));
        // For a 2 by 2 box with bevel 0.2 these are (1, 0.8) and (0.8, 1). Mirroring them in
        // reverse adds (-0.8, 1) and (-1, 0.8), and negating all four gives the lower half, so the
        // eight points run round the outline in one direction.
        Vector3[] corner = [new(half.X, half.Y - bevel, 0), new(half.X - bevel, half.Y, 0)];
        Vector3[] top = [.. corner, .. corner.Reverse().Select(point => point * Space.MirrorX)];

        // Slightly less than the outline's bevel, or the corners' short edges would fold over.
        return new Outline([.. top, .. top.Select(point => -point)], Color).Extrude(size.Z, bevel * 0.9f);
    }

    /// <summary>
    /// Only positions are passed on: colours and sizes have no effect here, and the whole outline
    /// takes the part's colour.
    /// </summary>
    private Outline ReadOutline(YamlNode rows, int steps) =>
        new(Curve(rows, 2, steps, closed: true).Select(knot => knot.Position), Color);

    private Section ReadSection(int sides)
    {
        var flutes = part.Vector2("flutes", Vector2.Zero);
        // The caller's number of sides is only a default, and anything below 3 is raised, since
        // fewer enclose no area.
        return new Section(
            Math.Max(part.Int("sides", sides), 3),
            part.Float("square", 2),
            flutes.X,
            flutes.Y,
            part.Float("twist", 0)
        );
    }

    /// <summary>Shapes are made about +z. About x an outline is (z, y), and about y it is (x, z).</summary>
    private Geometry OnAxis(Geometry shape, Axis usual) =>
        part.Enum<Axis>("axis", usual) switch
        {
            Axis.X => shape.Transformed(Matrix4x4.CreateReflection(new Plane(1, 0, -1, 0))),
            Axis.Y => shape.Transformed(Matrix4x4.CreateReflection(new Plane(0, 1, -1, 0))),
            _ => shape,
        };

    /// <summary>Reads rows of coordinates, then for a sweep sizes, then perhaps a colour and the word "sharp".</summary>
    private List<Knot> Curve(YamlNode rows, int coordinates, int steps, bool closed = false)
    {
        var knots = new List<Knot>();
        // Carried from row to row, so a row without a size or colour repeats the one before. Only
        // "sharp" is cleared each time.
        var knot = new Knot(default, new Vector2(0.1f), Color);
        foreach (var row in rows.AsList())
        {
            var numbers = new List<float>();
            knot = knot with { Sharp = false };
            foreach (var item in row.AsList())
            {
                // Whatever parses as a number is a coordinate or size, wherever it stands in the
                // row; other text is "sharp" or a colour.
                if (float.TryParse(item.AsText(), out var number))
                    numbers.Add(number);
                else
                    knot =
                        item.AsText() == "sharp"
                            ? knot with
                            {
                                Sharp = true,
                            }
                            : knot with
                            {
                                Color = recipe.Palette.Read(item),
                            };
            }

            // In a sweep [0, 1, 0, 0.3] gets the size (0.3, 0.3), because the fourth number is
            // also the last, and [0, 1, 0, 0.3, 0.1] gets (0.3, 0.1). With any other count the
            // knot so far is passed along as the fallback.
            knot = (coordinates, numbers) switch
            {
                (2, [var a, var b]) => knot with { Position = new(a, b, 0) },
                (3, [var x, var y, var z]) => knot with { Position = new(x, y, z) },
                (3, [var x, var y, var z, _, .. { Count: < 2 }]) => knot with
                {
                    Position = new(x, y, z),
                    Size = new(numbers[3], numbers[^1]),
                },
                _ => row.Expected(coordinates == 2 ? "two numbers" : "x, y, z and up to two sizes", knot),
            };
            knots.Add(knot);
        }
        // A curve needs two ends, so the fallback for too few rows also has two knots.
        return knots.Count >= 2
            ? Spline.Through(knots, part.Int("steps", steps), closed)
            : rows.Expected<List<Knot>>("at least two rows", [knot, knot with { Position = Vector3.One }]);
    }
}
