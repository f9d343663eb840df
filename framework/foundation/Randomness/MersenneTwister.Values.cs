namespace TarnRuntime.Randomness;

public partial class MersenneTwister
{
    private const double FiftyThreeBitsOf1s = (1L << 53) - 1;
    private const double Inverse53BitsOf1s = 1 / FiftyThreeBitsOf1s;
    private const double OnePlus53BitsOf1s = FiftyThreeBitsOf1s + 1;
    private const double InverseOnePlus53BitsOf1s = 1 / OnePlus53BitsOf1s;

    public override int Next() => Next(int.MaxValue);

    public override int Next(int minValue, int maxValue)
    {
        var range = maxValue - minValue;
        return range >= 0
            ? Next(range) + minValue
            : throw new ArgumentOutOfRangeException(nameof(maxValue), "maxValue < minValue");
    }

    public override int Next(int maxValue) =>
        maxValue switch
        {
            < 0 => throw new ArgumentOutOfRangeException(nameof(maxValue), "maxValue < 0"),
            <= 1 => 0,
            _ => (int)(NextDouble() * maxValue),
        };

    public override double NextDouble() => Compute53BitRandom(0, InverseOnePlus53BitsOf1s);

    public double NextDouble(bool includeOne) => includeOne ? Compute53BitRandom(0, Inverse53BitsOf1s) : NextDouble();

    /// <summary>Never 0.</summary>
    public double NextDoublePositive() => Compute53BitRandom(0.5, Inverse53BitsOf1s);

    public override float NextSingle() => (float)NextDouble();

    public float NextSingle(bool includeOne) => (float)NextDouble(includeOne);

    public float NextSinglePositive() => (float)NextDoublePositive();

    public override void NextBytes(byte[] buffer) =>
        NextBytes((buffer ?? throw new ArgumentNullException(nameof(buffer), "buffer == null")).AsSpan());

    public override void NextBytes(Span<byte> buffer)
    {
        foreach (ref var value in buffer)
            value = (byte)Next(256);
    }

    public virtual uint NextUInt32() => GenerateUInt32();

    /// <summary>Scales the next word down; only the highest word gives the limit itself.</summary>
    public virtual uint NextUInt32(uint maxValue) => (uint)Scaled(maxValue);

    /// <inheritdoc cref="NextUInt32(uint)"/>
    public virtual uint NextUInt32(uint minValue, uint maxValue) =>
        minValue < maxValue
            ? (uint)(Scaled(maxValue - minValue) + minValue)
            : throw new ArgumentOutOfRangeException(nameof(maxValue), "minValue >= maxValue");

    // What the base class builds its remaining operations on.
    protected override double Sample() => NextDouble();

    private double Scaled(uint range) => GenerateUInt32() / ((double)uint.MaxValue / range);

    private double Compute53BitRandom(double translate, double scale) =>
        ((GenerateUInt32() >> 5) * 67108864.0 + (GenerateUInt32() >> 6) + translate) * scale;
}
