/*
 * Converts .wav bytes to sixteen-bit samples and back. Read checks the RIFF header, finds the
 * format and data chunks through Chunk, then either wraps sixteen-bit data where it lies or
 * converts other widths into a new array. Write puts a 44-byte header before the samples, always
 * as sixteen-bit integers.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace Keel.Audio;

/// <summary>Reads and writes .wav files.</summary>
public static class WavFile
{
    private const int Integers = 1;
    private const int Floats = 3;
    private const int Extensible = 0xFFFE;

    /// <summary>Reads mono or stereo integers of 8 to 32 bits, or 32-bit floats. The samples may keep the array.</summary>
    /// <exception cref="InvalidDataException">The file is something else, or cut short.</exception>
    public static SoundSamples Read(byte[] bytes)
    {
        ReadOnlySpan<byte> file = bytes;
        if (file.Length < 12 || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8))
            throw new InvalidDataException("This is not a .wav file.");

        var format = Chunk(file, "fmt "u8, smallest: 16);
        int encoding = ReadUInt16LittleEndian(format);
        // An extensible header holds the real encoding in the two bytes at offset 24, hence the
        // minimum of 26. A shorter one keeps 0xFFFE and is rejected below.
        if (encoding == Extensible && format.Length >= 26)
            encoding = ReadUInt16LittleEndian(format[24..]);
        int channels = ReadUInt16LittleEndian(format[2..]);
        var rate = ReadInt32LittleEndian(format[4..]);
        int bits = ReadUInt16LittleEndian(format[14..]);
        if (
            channels is not (1 or 2)
            || rate <= 0
            || (encoding, bits) is not ((Integers, 8 or 16 or 24 or 32) or (Floats, 32))
        )
            throw new InvalidDataException("A .wav file must be uncompressed, and mono or stereo.");

        var size = bits / 8;
        // Asking for at least one whole frame turns away a file without sound.
        var data = Chunk(file, "data"u8, smallest: size * channels);
        // Sixteen-bit data already has the form SoundSamples wants, so nothing is copied: start is
        // the data's offset in the array. Changing the array afterwards changes the sound.
        if (bits == 16 && file.Overlaps(data, out var start))
            return new SoundSamples(new ArraySegment<byte>(bytes, start, data.Length), channels, rate);

        var values = new short[data.Length / size];
        for (var i = 0; i < values.Length; i++)
        {
            var sample = data.Slice(i * size, size);
            // Floats beyond full scale saturate instead of wrapping round. Eight-bit samples are
            // unsigned around 128, so 128 gives 0, 0 gives -32768 and 255 gives 32512. Wider
            // integers keep their top two bytes, which come last in little-endian order.
            values[i] =
                encoding == Floats ? short.CreateSaturating(ReadSingleLittleEndian(sample) * short.MaxValue)
                : size == 1 ? (short)((sample[0] - 128) << 8)
                : ReadInt16LittleEndian(sample[^2..]);
        }

        return new SoundSamples(values, channels, rate);
    }

    public static byte[] Write(SoundSamples samples)
    {
        var data = samples.Bytes.AsSpan();
        var bytesPerFrame = samples.Channels * sizeof(short);
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 4 for WAVE, 24 for the format chunk and
        // 8 for the data header make 36.
        writer.Write(36 + data.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)Integers);
        writer.Write((short)samples.Channels);
        writer.Write(samples.Rate);
        writer.Write(samples.Rate * bytesPerFrame);
        writer.Write((short)bytesPerFrame);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
        return file.ToArray();
    }

    private static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> name, int smallest)
    {
        // Walks the chunks after the 12-byte file header, skipping unknown ones and those too
        // small to use, until fewer than 8 bytes remain for a chunk's header.
        for (var rest = file[12..]; rest.Length >= 8; )
        {
            var length = ReadInt32LittleEndian(rest[4..]);
            // A size above int.MaxValue reads as negative; like one that runs past the end, it
            // ends the search and leads to the exception.
            if (length < 0 || length > rest.Length - 8)
                break;
            if (rest.StartsWith(name) && length >= smallest)
                return rest.Slice(8, length);

            // Chunks start at even offsets.
            rest = rest[Math.Min(rest.Length, 8 + length + length % 2)..];
        }

        throw new InvalidDataException("The .wav file is empty or cut short.");
    }
}
