namespace TarnRuntime.Randomness;

/// <summary>A source of random numbers that can be seeded and swapped for another.</summary>
public interface IRandom
{
    void Reset(int seed);

    /// <summary>The upper end is excluded.</summary>
    int Range(int min, int max);

    float Range(float min, float max);
}
