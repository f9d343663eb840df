namespace Keel;

/// <summary>Rotations in Keel's left-handed space. In <c>a * b</c>, b is applied first.</summary>
public static class Rotations
{
    /// <summary>Degrees, applied about z, then x, then y.</summary>
    public static Quaternion FromEuler(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    /// <inheritdoc cref="FromEuler(Vector3)"/>
    public static Quaternion FromEuler(float x, float y, float z) => FromEuler(new Vector3(x, y, z));

    /// <summary>The reverse of <see cref="FromEuler(Vector3)"/>, each angle between -180 and 180.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var pitch = MathF.Asin(Math.Clamp(-m.M32, -1, 1));

        // Looking straight up or down, yaw and roll turn about the same axis; call it all yaw.
        return Vector3.RadiansToDegrees(
            MathF.Abs(m.M32) > 0.99999f
                ? new Vector3(pitch, MathF.Atan2(-m.M13, m.M11), 0)
                : new Vector3(pitch, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
        );
    }

    /// <summary>Points z along <paramref name="forward"/>, upright. No direction gives no rotation.</summary>
    public static Quaternion LookAlong(Vector3 forward) => LookAlong(forward, Vector3.UnitY);

    public static Quaternion LookAlong(Vector3 forward, Vector3 up)
    {
        var z = forward.Normalized();
        if (z == Vector3.Zero)
            return Quaternion.Identity;

        var x = Vector3.Cross(up, z).Normalized();
        if (x == Vector3.Zero)
            x = MathF.Abs(z.X) < 0.9f ? Vector3.Cross(Vector3.Cross(z, Vector3.UnitX), z).Normalized() : Vector3.UnitZ;
        var y = Vector3.Cross(z, x);
        return Quaternion.CreateFromRotationMatrix(
            new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)
        );
    }

    public static float DegreesBetween(Quaternion a, Quaternion b) =>
        MathF.Abs(Quaternion.Dot(a, b)) is var dot and <= 0.999999f ? float.RadiansToDegrees(2 * MathF.Acos(dot)) : 0;

    public static Quaternion TurnTowards(Quaternion from, Quaternion to, float maxDegrees) =>
        DegreesBetween(from, to) is var angle && angle > maxDegrees
            ? Quaternion.Slerp(from, to, maxDegrees / angle)
            : to;

    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);
}
