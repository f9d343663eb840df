using System.Runtime.InteropServices;
using Keel.Audio;

namespace Baker.Sounds;

/// <summary>A stereo recording that grows as sounds are laid onto it. X is the left channel.</summary>
public sealed class Tape
{
    /// <summary>Frames per second: the rate of the engine's mix, so that baked clips need no resampling.</summary>
    public const int Rate = SoundOutput.SampleRate;

    private readonly List<Vector2> _frames = [];

    public Span<Vector2> Frames => CollectionsMarshal.AsSpan(_frames);

    public static int FramesIn(float seconds) => (int)Math.Round((double)seconds * Rate);

    /// <summary>Cuts the tape, or pads it with silence.</summary>
    public void Resize(int length)
    {
        var before = _frames.Count;
        CollectionsMarshal.SetCount(_frames, length);
        if (length > before)
            Frames[before..].Clear();
    }

    /// <summary>Mixes a mono sound in, at equal power wherever it is panned.</summary>
    public void Add(ReadOnlySpan<float> samples, float seconds, float decibels, float pan)
    {
        var (right, left) = float.SinCosPi((Math.Clamp(pan, -1, 1) + 1) / 4);
        var gain = new Vector2(left, right) * Decibels.ToGain(decibels);
        var start = FramesIn(seconds);
        Resize(Math.Max(_frames.Count, start + samples.Length));
        var target = Frames[start..];
        for (var i = 0; i < samples.Length; i++)
            target[i] += gain * samples[i];
    }

    /// <summary>Makes a loop of the given length: what lies beyond it is mixed into the beginning.</summary>
    public void Wrap(int length)
    {
        var frames = Frames;
        for (var i = length; i < frames.Length; i++)
            frames[i % length] += frames[i];
        Resize(length);
    }

    /// <summary>Cuts off the end from where it stays under a level.</summary>
    public void Trim(float floor)
    {
        var length = _frames.Count;
        while (length > 1 && _frames[length - 1].Length() < floor)
            length--;
        Resize(length);
    }

    public void Amplify(float gain)
    {
        foreach (ref var frame in Frames)
            frame *= gain;
    }

    /// <summary>The tape as a 16-bit stereo .wav file.</summary>
    public byte[] ToWav()
    {
        var samples = new short[_frames.Count * 2];
        var source = MemoryMarshal.Cast<Vector2, float>(Frames);
        for (var i = 0; i < samples.Length; i++)
            samples[i] = short.CreateSaturating(MathF.Round(source[i] * short.MaxValue));
        return WavFile.Write(new SoundSamples(samples, channels: 2, Rate));
    }
}
