namespace TarnRuntime.Util;

/// <summary>Turns and angles in the plane, in degrees, and values that move from frame to frame.</summary>
public static class MathUtil
{
    private const float RadiansPerDegree = 0.017453292f;
    private const float DegreesPerRadian = 57.29578f;

    /// <summary>Turns a vector anticlockwise and rounds it to whole numbers, as for a grid.</summary>
    public static Vector2 RotateVectorAtZero(Vector2 v, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle * RadiansPerDegree);
        return Vector2.Round(new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos));
    }

    public static Vector2 RotateVector(Vector2 v, float angle, Vector2 pivot) =>
        pivot + RotateVectorAtZero(v - pivot, angle);

    /// <summary>The angle between two vectors of the same length.</summary>
    public static float GetRotationBetweenVectors(Vector2 origin, Vector2 newPos)
    {
        // For parallel vectors rounding can push the cosine just past 1, which has no angle.
        var cosine = float.Clamp(Vector2.Dot(origin, newPos) / origin.LengthSquared(), -1, 1);
        return MathF.Acos(cosine) * DegreesPerRadian;
    }

    /// <summary>From -180 to 180, anticlockwise from the x axis.</summary>
    public static float GetAngleForLine(Vector2 start, Vector2 end) =>
        MathF.Atan2(end.Y - start.Y, end.X - start.X) * DegreesPerRadian;

    /// <summary>Cuts the fractions off.</summary>
    public static GridPoint ToVector2Int(Vector2 vec) => new((int)vec.X, (int)vec.Y);

    /// <summary>Halves go to the even neighbour.</summary>
    public static GridPoint ToVector2IntRound(Vector2 vec) => ToVector2Int(Vector2.Round(vec));

    /// <summary>Calls back now and in every frame for some seconds of game time, and then with the end value itself.</summary>
    public static async Task LerpFloat(float from, float to, float duration, Action<float> callback)
    {
        await EachFrame(duration, progress => callback(from + progress * (to - from)));
        callback(to);
    }

    /// <inheritdoc cref="LerpFloat"/>
    public static async Task LerpInt(int from, int to, float duration, Action<int> callback)
    {
        await EachFrame(duration, progress => callback((int)(((long)to - from) * progress + from)));
        callback(to);
    }

    private static async Task EachFrame(float duration, Action<float> step)
    {
        for (var time = 0f; time < duration; await Wait.NextFrame())
        {
            time += Clock.FrameTime;
            step(Maths.Clamp01(time / duration));
        }
    }
}
