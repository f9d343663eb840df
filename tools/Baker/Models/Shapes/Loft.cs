namespace Baker.Models;

/// <summary>Shapes made by stretching a skin over a row of cross-sections.</summary>
internal static class Loft
{
    private readonly record struct Rib(Knot Knot, Vector3 Right, Vector3 Up, float Along);

    /// <summary>Spins a profile of (radius, height) about +z.</summary>
    public static Geometry Lathe(IReadOnlyList<Knot> profile, Section section)
    {
        var shares = Spline.Shares(profile);
        var ribs = profile.Select(
            (knot, i) =>
            {
                var centered = knot with
                {
                    Position = Vector3.UnitZ * knot.Position.Y,
                    Size = new(MathF.Max(knot.Position.X, 0)),
                };
                return new Rib(centered, Vector3.UnitX, Vector3.UnitY, shares[i]);
            }
        );
        var geometry = Skin([.. ribs], section);

        // The profile may run either way; the side that holds the volume is the inside.
        var volume = profile
            .Zip(profile.Skip(1), (a, b) => MathF.Pow(a.Position.X + b.Position.X, 2) * (b.Position.Y - a.Position.Y))
            .Sum();
        if (volume < 0)
            geometry.TurnInsideOut();
        return geometry;
    }

    /// <summary>Carries a section along a path, at the size that each knot gives it.</summary>
    /// <param name="up">Where the section's height points at the start.</param>
    public static Geometry Sweep(List<Knot> path, Section section, Vector3 up, Caps caps)
    {
        var closed = path[0].Position == path[^1].Position;
        var shares = Spline.Shares(path);
        var ribs = new List<Rib>();
        for (var i = 0; i < path.Count; i++)
        {
            var before = path[
                i > 0 ? i - 1
                : closed ? ^2
                : 0
            ].Position;
            var after = path[
                i < path.Count - 1 ? i + 1
                : closed ? 1
                : ^1
            ].Position;
            var forward = (Towards(before, path[i].Position) + Towards(path[i].Position, after)).Unit();
            if (MathF.Abs(Vector3.Dot(up.Unit(), forward)) > 0.99f)
                up = MathF.Abs(forward.Z) > 0.9f ? Vector3.UnitY : Vector3.UnitZ;

            // Each rib takes its up from the one before, so the skin never twists by itself.
            var right = Vector3.Cross(up, forward).Unit();
            up = Vector3.Cross(forward, right);
            ribs.Add(new Rib(path[i], right, up, shares[i]));
        }

        if (closed)
            ribs[^1] = ribs[0] with { Along = 1 };
        else if (caps != Caps.Open)
            ribs = [.. Cap(ribs[0], caps, -1).Reverse(), .. ribs, .. Cap(ribs[^1], caps, 1)];

        var geometry = Skin(ribs, section);
        geometry.Spine = path;
        return geometry;
    }

    private static Vector3 Towards(Vector3 from, Vector3 to) => from == to ? Vector3.Zero : (to - from).Unit();

    private static IEnumerable<Rib> Cap(Rib end, Caps caps, float outwards)
    {
        var knot = end.Knot;
        var bulge = Vector3.Cross(end.Right, end.Up) * outwards * MathF.Min(knot.Size.X, knot.Size.Y);
        (float Width, float Out)[] rings = caps == Caps.Flat ? [(0, 0)] : [(0.7f, 0.6f), (0, 0.85f)];
        return rings.Select(ring =>
            end with
            {
                Knot = knot with { Position = knot.Position + bulge * ring.Out, Size = knot.Size * ring.Width },
            }
        );
    }

    private static Geometry Skin(List<Rib> ribs, Section section)
    {
        Vertex Corner(Rib rib, int side, Vector4 color)
        {
            var offset = section.Corner(side, rib.Along) * rib.Knot.Size;
            return new Vertex(rib.Knot.Position + rib.Right * offset.X + rib.Up * offset.Y)
            {
                Color = color,
                Along = rib.Along,
                Around = 360f * side / section.Sides,
            };
        }

        var geometry = new Geometry();
        foreach (var (near, far) in ribs.Zip(ribs.Skip(1)))
            for (var side = 0; side < section.Sides; side++)
            {
                var color = near.Knot.Color;
                var (a, b) = (Corner(near, side, color), Corner(far, side, color));
                var (c, d) = (Corner(far, side + 1, color), Corner(near, side + 1, color));

                // The two halves mirror each other's diagonals, so that paint and shade come out symmetric.
                if (side >= section.Sides / 2)
                    (a, b, c, d) = (b, c, d, a);
                geometry.Add(a, b, c);
                geometry.Add(a, c, d);
            }
        return geometry;
    }
}
