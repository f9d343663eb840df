namespace Baker.Models;

/// <summary>The vector sums that modelling keeps needing.</summary>
internal static class Space
{
    public static readonly Vector3 MirrorX = new(-1, 1, 1);

    /// <summary>Normalised; up for a vector too short to have a direction.</summary>
    public static Vector3 Unit(this Vector3 vector) =>
        vector.LengthSquared() > 1e-20f ? Vector3.Normalize(vector) : Vector3.UnitY;

    /// <summary>The same for points that differ only by rounding.</summary>
    public static (int X, int Y, int Z) Cell(this Vector3 point) =>
        ((int)MathF.Round(point.X * 8191), (int)MathF.Round(point.Y * 8191), (int)MathF.Round(point.Z * 8191));

    /// <summary>Where on a segment, from 0 to 1, the point comes nearest.</summary>
    public static float ShareAlong(this Vector3 point, Vector3 from, Vector3 to) =>
        from == to ? 0 : Math.Clamp(Vector3.Dot(point - from, to - from) / Vector3.DistanceSquared(from, to), 0, 1);

    /// <summary>Eases from 0 to 1 as <paramref name="t"/> does, and stays there beyond.</summary>
    public static float Ease(float t)
    {
        t = Math.Clamp(t, 0, 1);
        return t * t * (3 - 2 * t);
    }

    /// <summary>Euler degrees, applied about z, then x, then y, as everywhere in the game.</summary>
    public static Matrix4x4 Turn(Vector3 degrees) => Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(degrees));

    /// <summary>Points +z along <paramref name="direction"/> and keeps +y as upright as it can.</summary>
    public static Matrix4x4 Aim(Vector3 direction)
    {
        var forward = direction.Unit();
        var up = MathF.Abs(forward.Y) > 0.999f ? -forward.Y * Vector3.UnitZ : Vector3.UnitY;
        return Matrix4x4.CreateWorld(Vector3.Zero, -forward, up);
    }

    /// <summary>Smooth noise from -1 to 1, with features about one unit wide.</summary>
    public static float Noise(Vector3 point, int seed)
    {
        var cell = Vector3.Round(point, MidpointRounding.ToNegativeInfinity);
        var sum = 0f;
        for (var corner = 0; corner < 8; corner++)
        {
            var at = cell + new Vector3(corner & 1, (corner >> 1) & 1, corner >> 2);
            var near = Vector3.One - Vector3.Abs(point - at);
            var key = (int)at.X * 73856093 ^ (int)at.Y * 19349663 ^ (int)at.Z * 83492791;
            sum += Ease(near.X) * Ease(near.Y) * Ease(near.Z) * Chance(key, seed);
        }
        return sum;
    }

    /// <summary>A number from -1 to 1 that depends only on its arguments, so that every bake is the same.</summary>
    public static float Chance(int key, int seed)
    {
        var bits = (uint)key * 0x9E3779B1 + (uint)seed * 0x85EBCA77 + 0x165667B1;
        bits = (bits ^ bits >> 15) * 0x2C1B3C6D;
        bits = (bits ^ bits >> 12) * 0x297A2D39;
        return (bits ^ bits >> 15) / (uint.MaxValue / 2f) - 1;
    }

    /// <summary>Three <see cref="Chance"/> numbers.</summary>
    public static Vector3 Chances(int key, int seed) =>
        new(Chance(key * 3, seed), Chance(key * 3 + 1, seed), Chance(key * 3 + 2, seed));
}
