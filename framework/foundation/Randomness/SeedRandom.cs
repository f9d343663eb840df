using System.Diagnostics.CodeAnalysis;

namespace TarnRuntime.Randomness;

/// <summary>The standard library's generator as an <see cref="IRandom"/>.</summary>
[SuppressMessage("ApiDesign", "RS0030", Justification = "Wrapping the standard generator is its purpose.")]
public sealed class SeedRandom : IRandom
{
    private Random _rand = new();

    /// <summary>Draws from the generator that is passed in.</summary>
    public static double NextDouble(Random generator, double min, double max) =>
        (max - min) * generator.NextDouble() + min;

    public void Reset(int seed) => _rand = new Random(seed);

    public void ResetByTime() => Reset(unchecked((int)DateTime.Now.Ticks));

    public int Range(int min, int max) => _rand.Next(min, max);

    public float Range(float min, float max) => (float)NextDouble(_rand, min, max);
}
