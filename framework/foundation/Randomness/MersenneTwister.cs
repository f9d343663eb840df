using System.Diagnostics.CodeAnalysis;

namespace TarnRuntime.Randomness;

/// <summary>The MT19937 generator of Matsumoto and Nishimura.</summary>
[SuppressMessage("ApiDesign", "RS0030", Justification = "It is meant to stand in for the standard generator.")]
public partial class MersenneTwister : Random
{
    private const int N = 624;
    private const int M = 397;
    private const uint MatrixA = 0x9908B0DF;
    private const uint UpperMask = 0x80000000;
    private const uint LowerMask = 0x7FFFFFFF;
    private const uint TemperingMaskB = 0x9D2C5680;
    private const uint TemperingMaskC = 0xEFC60000;

    private static readonly uint[] s_mag01 = [0, MatrixA];

    private readonly uint[] _mt = new uint[N];
    private short _mti = N;

    public MersenneTwister()
        : this(new Random().Next()) { }

    public MersenneTwister(int seed)
    {
        _mt[0] = (uint)seed;
        for (var i = 1; i < N; i++)
            _mt[i] = 1812433253 * Stirred(i - 1) + (uint)i;
    }

    public MersenneTwister(int[] initKey)
        : this(19650218)
    {
        ArgumentNullException.ThrowIfNull(initKey);
        ArgumentOutOfRangeException.ThrowIfZero(initKey.Length, nameof(initKey));

        var i = 1;
        for (var step = 0; step < int.Max(N, initKey.Length); step++, i = After(i))
        {
            var j = step % initKey.Length;
            _mt[i] = (_mt[i] ^ (Stirred(i - 1) * 1664525)) + (uint)initKey[j] + (uint)j;
        }

        for (var step = 0; step < N - 1; step++, i = After(i))
            _mt[i] = (_mt[i] ^ (Stirred(i - 1) * 1566083941)) - (uint)i;

        // Whatever the key, the state is not all zeros.
        _mt[0] = UpperMask;
    }

    protected uint GenerateUInt32()
    {
        if (_mti >= N)
            Twist();

        var y = _mt[_mti++];
        y ^= y >> 11;
        y ^= (y << 7) & TemperingMaskB;
        y ^= (y << 15) & TemperingMaskC;
        return y ^ (y >> 18);
    }

    private void Twist()
    {
        for (var k = 0; k < N; k++)
        {
            var y = (_mt[k] & UpperMask) | (_mt[(k + 1) % N] & LowerMask);
            _mt[k] = _mt[(k + M) % N] ^ (y >> 1) ^ s_mag01[y & 1];
        }

        _mti = 0;
    }

    private uint Stirred(int index) => _mt[index] ^ (_mt[index] >> 30);

    // Seeding goes round the state, and carries the last word over to the first.
    private int After(int index)
    {
        if (index + 1 < N)
            return index + 1;
        _mt[0] = _mt[N - 1];
        return 1;
    }
}
