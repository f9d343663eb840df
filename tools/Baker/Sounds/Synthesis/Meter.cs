namespace Baker.Sounds;

/// <summary>Measures levels, so that recipes can state how loud things are instead of guessing at gains.</summary>
public static class Meter
{
    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
            peak = MathF.Max(peak, MathF.Abs(sample));
        return peak;
    }

    /// <summary>The root mean square of the loudest stretch of the given length.</summary>
    public static float Level(ReadOnlySpan<float> samples, float seconds)
    {
        var window = Tape.FramesIn(seconds);
        double sum = 0;
        double loudest = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            sum += samples[i] * samples[i];
            if (i >= window)
                sum -= samples[i - window] * samples[i - window];
            loudest = Math.Max(loudest, sum);
        }

        return (float)Math.Sqrt(loudest / window);
    }

    /// <summary>The level as the ear takes it: deep bass counts for little, treble for 4 dB more.</summary>
    public static float Loudness(ReadOnlySpan<Vector2> frames, float seconds)
    {
        var left = new Ear();
        var right = new Ear();
        var heard = new float[frames.Length];
        for (var i = 0; i < frames.Length; i++)
            heard[i] = new Vector2(left.Hear(frames[i].X), right.Hear(frames[i].Y)).Length() / MathF.Sqrt(2);
        return Level(heard, seconds);
    }

    private struct Ear()
    {
        private Filter _bass = new(70, 0.5f);
        private Filter _treble = new(1500, 0.5f);

        public float Hear(float sample)
        {
            var body = _bass.Step(sample).High;
            var (_, band, high) = _treble.Step(body);
            return body + 0.58f * (high + band / 2);
        }
    }
}
