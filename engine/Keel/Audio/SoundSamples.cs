using System.Runtime.InteropServices;

namespace Keel.Audio;

/// <summary>Sixteen-bit samples, mono or interleaved stereo, at a rate in frames per second.</summary>
/// <param name="Bytes">Bytes, so that a piece of music can stay where its file was read to.</param>
public sealed record SoundSamples(ArraySegment<byte> Bytes, int Channels, int Rate)
{
    public SoundSamples(ReadOnlySpan<short> values, int channels, int rate)
        : this(new ArraySegment<byte>(MemoryMarshal.AsBytes(values).ToArray()), channels, rate) { }

    public ReadOnlySpan<short> Values => MemoryMarshal.Cast<byte, short>(Bytes.AsSpan());

    public int Frames => Values.Length / Channels;

    public float Seconds => (float)Frames / Rate;

    /// <summary>Left and right of one frame, from -1 to 1.</summary>
    public Vector2 this[int frame] =>
        new Vector2(Values[frame * Channels], Values[(frame + 1) * Channels - 1]) / -(float)short.MinValue;
}
