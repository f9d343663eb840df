namespace Keel;

/// <summary>A seeded source of random numbers that gives the same sequence on every platform.</summary>
public sealed class Dice(int seed)
{
    private static readonly Slot<Dice> s_shared = new(() => new Dice(Engine.Current.Options.Seed));

    private ulong _state = (ulong)seed * 0xD1342543DE82EF95;

    /// <summary>The source for all that decides play. What only changes the look brings its own.</summary>
    public static Dice Shared => s_shared.Value;

    /// <summary>From 0 to 1, both included.</summary>
    public float Next() => (NextBits() >> 8) / (float)0xFFFFFF;

    /// <summary>Both ends are included.</summary>
    public float Range(float min, float max) => min == max ? min : float.Lerp(min, max, Next());

    /// <summary>The upper end is excluded; an empty range gives <paramref name="min"/>.</summary>
    public int Range(int min, int limit) =>
        limit <= min ? min : (int)(min + (long)(NextBits() * (ulong)((long)limit - min) >> 32));

    public Vector2 InsideUnitDisc()
    {
        while (true)
        {
            var point = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
            if (point.LengthSquared() <= 1)
                return point;
        }
    }

    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var point = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (point.LengthSquared() <= 1)
                return point;
        }
    }

    // SplitMix64.
    private uint NextBits()
    {
        var bits = _state += 0x9E3779B97F4A7C15;
        bits = (bits ^ bits >> 30) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ bits >> 27) * 0x94D049BB133111EB;
        return (uint)((bits ^ bits >> 31) >> 32);
    }
}
