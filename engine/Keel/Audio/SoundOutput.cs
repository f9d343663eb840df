using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Keel.Audio;

/// <summary>
/// The mix, for a sound device to draw from. Until one is opened nothing is mixed at all; sources keep their time
/// either way.
/// </summary>
public sealed class SoundOutput : IDisposable
{
    /// <summary>Frames per second.</summary>
    public const int SampleRate = 48000;

    public const int Channels = 2;

    // Also how far the limiter looks ahead: 2.7 ms.
    private const int BlockFrames = 128;

    private readonly ConcurrentQueue<Voice> _arrivals = [];
    private readonly List<Voice> _voices = [];
    private readonly Limiter _limiter = new();
    private Vector2[] _block = new Vector2[BlockFrames];
    private Vector2[] _next = new Vector2[BlockFrames];
    private int _unread;

    private SoundOutput() { }

    internal bool IsOpen { get; private set; } = true;

    /// <summary>Makes the running engine's sound audible, in place of any earlier output. Main thread only.</summary>
    public static SoundOutput Open()
    {
        SoundSystem.Current.Output?.Dispose();
        return SoundSystem.Current.Output = new SoundOutput();
    }

    /// <summary>
    /// Fills a buffer of any length with interleaved stereo samples. It is meant for the device's own thread: it takes
    /// no lock and needs no frame, so a slow frame leaves no gap.
    /// </summary>
    public void Fill(Span<float> samples)
    {
        while (!samples.IsEmpty)
        {
            if (_unread == 0)
                MixBlock();
            var count = Math.Min(_unread, samples.Length);
            MemoryMarshal.Cast<Vector2, float>(_block.AsSpan())[^_unread..][..count].CopyTo(samples);
            samples = samples[count..];
            _unread -= count;
        }
    }

    /// <summary>Tells the engine that the device no longer listens.</summary>
    public void Dispose() => IsOpen = false;

    internal void Add(Voice voice) => _arrivals.Enqueue(voice);

    private void MixBlock()
    {
        while (_arrivals.TryDequeue(out var voice))
            _voices.Add(voice);

        (_block, _next) = (_next, _block);
        Array.Clear(_next);
        for (var i = _voices.Count - 1; i >= 0; i--)
            if (!_voices[i].AddTo(_next))
                _voices.RemoveAt(i);

        _limiter.Apply(_block, _next);
        _unread = BlockFrames * Channels;
    }
}
