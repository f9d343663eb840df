using System.Buffers.Binary;

namespace Keel;

/// <summary>CRC-32C, by which a baked file that has been damaged is told before anything tries to make sense of it.</summary>
public static class Checksum
{
    /// <summary>The catalogue's key for that of a file. Its own last member has that of all the bytes before it.</summary>
    public const string Key = "checksum";

    public static uint Of(ReadOnlySpan<byte> bytes)
    {
        var sum = uint.MaxValue;
        for (; bytes.Length >= sizeof(ulong); bytes = bytes[sizeof(ulong)..])
            sum = BitOperations.Crc32C(sum, BinaryPrimitives.ReadUInt64LittleEndian(bytes));
        foreach (var rest in bytes)
            sum = BitOperations.Crc32C(sum, rest);
        return ~sum;
    }
}
