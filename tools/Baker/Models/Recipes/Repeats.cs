/*
 * Turns a part's `repeat` into one pose for each copy. Layout uses the first of `at`, `ring`,
 * `path` and `scatter` that is written, or else a row of equal steps; `at` sets its own number of
 * copies, while the others go by `count`. Lay then grades the sizes along the row, for which it
 * needs the complete list. Paths and scatterings can refer to parts built earlier, through `find`.
 */
namespace Baker.Models;

/// <summary>The layouts of a part's <c>repeat</c>.</summary>
internal static class Repeats
{
    private const int ScatterTries = 40;

    /// <param name="first">Where the part would stand alone.</param>
    /// <param name="find">Looks up earlier parts by name.</param>
    public static List<Pose> Lay(YamlMap repeat, Pose first, Func<YamlNode, Geometry> find)
    {
        var poses = Layout(repeat, first, find).ToList();
        var sizes = repeat["sizes"]?.AsFloats() is [_, ..] given ? given : [1];
        return
        [
            .. poses.Select(
                (pose, i) =>
                {
                    // Spreads the sizes evenly over the copies and blends between neighbours. With
                    // sizes 1, 2, 4 and five copies, the fourth has share 0.75 and place 1.5, so
                    // its size is 3.
                    var place = Share(i, poses.Count) * (sizes.Length - 1);
                    var size = float.Lerp(sizes[(int)place], sizes[(int)MathF.Ceiling(place)], place % 1);
                    return pose with { Size = pose.Size * size };
                }
            ),
        ];
    }

    /// <summary>
    /// A lone copy gets the middle, which also avoids dividing by zero.
    /// </summary>
    private static float Share(int i, int count) => count > 1 ? (float)i / (count - 1) : 0.5f;

    private static IEnumerable<Pose> Layout(YamlMap repeat, Pose first, Func<YamlNode, Geometry> find)
    {
        // Offsets count from where the part would stand alone. A row of more than four numbers is
        // rejected.
        if (repeat["at"] is { } places)
            return places
                .AsList()
                .Select(row =>
                    row.AsFloats() is [var x, var y, var z, .. { Length: < 2 } size]
                        ? first with
                        {
                            Position = first.Position + new Vector3(x, y, z),
                            Size = size is [var s] ? s : 1,
                        }
                        : row.Expected("[x, y, z] or [x, y, z, size]", first)
                );

        // A negative count becomes 0, since Range would throw on it.
        var copies = Enumerable.Range(0, Math.Max(repeat.Int("count"), 0)).ToList();
        if (repeat["ring"] is { } ring)
        {
            var axis = Vector3.Zero.WithElement((int)ring.AsEnum<Axis>(), 1);
            var arc = repeat["arc"]?.AsVector2();
            var about = repeat.Vector3("about", Vector3.Zero);
            return copies.Select(i =>
            {
                // An arc has a copy at both ends: four over 0 to 90 stand at 0, 30, 60 and 90. A
                // full ring divides by the count instead, so the last copy does not land on the
                // first.
                var angle = arc is { } ends
                    ? float.Lerp(ends.X, ends.Y, Share(i, copies.Count))
                    : 360f * i / copies.Count;
                var turn = Space.Turn(axis * angle);
                // A missing rotation stays missing when multiplied, so the surface can still
                // decide it.
                return new Pose(about + Vector3.Transform(first.Position - about, turn), first.Rotation * turn);
            });
        }

        if (repeat["path"] is { } path)
        {
            var curve =
                path is YamlList
                    ? Spline.Through([.. path.AsList().Select(row => new Knot(row.AsVector3()))], 8)
                    : find(path).Spine;
            if (curve.Count < 2)
                return path.Expected<Pose[]>("two or more points, or the name of a sweep", []);

            // The default span, (0, 1), is the whole path.
            var (span, follow) = (repeat.Vector2("span", Vector2.UnitY), repeat.Bool("follow", false));
            return copies.Select(i =>
            {
                var (position, direction) = Spline.At(curve, float.Lerp(span.X, span.Y, Share(i, copies.Count)));
                return new Pose(first.Position + position, follow ? Space.Aim(direction) : first.Rotation);
            });
        }

        if (repeat["scatter"] is { } surface)
            return Scatter(find(surface), new Region(repeat), copies.Count, repeat.Int("seed", 0))
                .Select(v => new Pose(first.Position + v.Position, first.Rotation));

        var step = repeat.Vector3("step");
        return copies.Select(i => first with { Position = first.Position + step * i });
    }

    // Each copy takes the emptiest of many random spots, which spreads them evenly without a pattern.
    private static List<Vertex> Scatter(Geometry surface, Region region, int count, int seed)
    {
        var total = 0f;
        // Running totals let a random number pick a triangle in proportion to the length of its
        // Facing. With lengths 1 and 3 the totals are 1 and 4; a chance of 0.5 looks for 2, which
        // falls to the second.
        var areas = surface.Triangles.ConvertAll(t => total += t.Facing.Length());
        var spots = Enumerable
            .Range(0, areas.Count == 0 ? 0 : Math.Max(count * ScatterTries, 1000))
            .Select(i =>
            {
                var chance = (Space.Chances(i, seed) + Vector3.One) / 2;
                var index = areas.BinarySearch(chance.X * total);
                // Without the square root the spots would crowd towards one corner of the
                // triangle.
                var reach = MathF.Sqrt(chance.Y);
                return surface.Triangles[index < 0 ? ~index : index].At(reach * chance.Z, reach * (1 - chance.Z));
            })
            .Where(v => region.Weight(v) >= 0.5f)
            .ToList();

        // With a count of 0, or no spot inside the region, this stays empty and the loop below is
        // skipped.
        var taken = spots.Take(Math.Min(count, 1)).ToList();
        while (taken.Count > 0 && taken.Count < count)
            taken.Add(spots.MaxBy(spot => taken.Min(v => Vector3.DistanceSquared(v.Position, spot.Position))));
        return taken;
    }
}
