namespace Keel.Audio;

/// <summary>
/// One stretch of a clip on its way to the device. The main thread only sets the three volatile values; the position
/// belongs to the device's thread, which therefore never waits for a frame.
/// </summary>
internal sealed class Voice(SoundSamples samples, double startSeconds, float gain, bool loops)
{
    // A gain takes 10 ms to cross its whole range: too quick to hear as a fade, too slow to click.
    private const float GainPerFrame = 100f / SoundOutput.SampleRate;

    public volatile float Gain = gain;
    public volatile bool Loops = loops;
    public volatile bool IsStopped;

    private double _position = startSeconds * samples.Rate;

    // From the start a clip keeps its own attack; taken up in the middle it has to be faded in.
    private float _heardGain = startSeconds > 0 ? 0 : gain;

    /// <summary>Adds the next frames to a block, and answers whether there is more to come.</summary>
    public bool AddTo(Span<Vector2> block)
    {
        var (stopped, loops) = (IsStopped, Loops);
        var target = stopped ? 0 : Gain;
        var frames = samples.Frames;
        var step = (double)samples.Rate / SoundOutput.SampleRate;
        foreach (ref var output in block)
        {
            if (_position >= frames)
            {
                if (!loops)
                    return false;
                _position %= frames;
            }

            var frame = (int)_position;
            var next =
                frame + 1 < frames ? frame + 1
                : loops ? 0
                : frame;
            _heardGain = Math.Clamp(target, _heardGain - GainPerFrame, _heardGain + GainPerFrame);
            output += Vector2.Lerp(samples[frame], samples[next], (float)(_position - frame)) * _heardGain;
            _position += step;
        }

        return !stopped || _heardGain > 0;
    }
}
