namespace Baker.Sounds;

/// <summary>Echo and reverberation. Both are linear, so a loop's tail can be wrapped round afterwards.</summary>
public static class Room
{
    // Lengths in frames. They are primes, so that no two lines ring at the same pitch.
    private static readonly int[] s_diffusers = [149, 211, 389, 557];
    private static readonly int[] s_walls = [1087, 1381, 1693, 1999, 2333, 2711, 3089, 3571];

    /// <summary>Adds echoes that grow duller and change sides.</summary>
    public static void Echo(Tape tape, float seconds, float feedback)
    {
        if (feedback <= 0)
            return;

        var delay = Tape.FramesIn(seconds);
        tape.Resize(tape.Frames.Length + delay * (int)MathF.Ceiling(MathF.Log(0.001f, feedback)));
        var frames = tape.Frames;
        var dulled = Vector2.Zero;
        for (var i = delay; i < frames.Length; i++)
        {
            dulled = Vector2.Lerp(dulled, frames[i - delay], 0.3f);
            frames[i] += new Vector2(dulled.Y, dulled.X) * feedback;
        }
    }

    /// <summary>Adds a tail that falls by 60 dB in <paramref name="seconds"/>, at a share of the dry level.</summary>
    public static void Reverberate(Tape tape, float seconds, float share)
    {
        if (share <= 0)
            return;

        tape.Resize(tape.Frames.Length + Tape.FramesIn(seconds));
        var frames = tape.Frames;
        var dry = Diffuse(frames);
        var wet = Reflect(dry, seconds);
        var dryEnergy = dry.Sum(sample => (double)sample * sample);
        var wetEnergy = wet.Sum(frame => (double)frame.LengthSquared());
        var gain = share * (float)Math.Sqrt(dryEnergy / Math.Max(wetEnergy, 1e-12));
        for (var i = 0; i < frames.Length; i++)
            frames[i] += wet[i] * gain;
    }

    // Smears attacks, which would otherwise flutter, and leaves out the bass, which would turn to mud.
    private static float[] Diffuse(ReadOnlySpan<Vector2> frames)
    {
        var samples = new float[frames.Length];
        var bass = new Filter(180);
        for (var i = 0; i < samples.Length; i++)
            samples[i] = bass.Step((frames[i].X + frames[i].Y) / MathF.Sqrt(2)).High;

        foreach (var length in s_diffusers)
        {
            var line = new float[length];
            for (var i = 0; i < samples.Length; i++)
            {
                ref var stored = ref line[i % length];
                var fed = samples[i] + 0.6f * stored;
                samples[i] = stored - 0.6f * fed;
                stored = fed;
            }
        }

        return samples;
    }

    // Eight delay lines, each of which feeds all the others and loses some treble on the way.
    private static Vector2[] Reflect(float[] samples, float seconds)
    {
        var lines = Array.ConvertAll(s_walls, length => new float[length]);
        var keeps = Array.ConvertAll(s_walls, length => MathF.Pow(0.001f, length / (seconds * Tape.Rate)));
        var returns = new float[lines.Length];
        var wet = new Vector2[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var sum = 0f;
            for (var n = 0; n < lines.Length; n++)
            {
                returns[n] += 0.55f * (lines[n][i % lines[n].Length] * keeps[n] - returns[n]);
                sum += returns[n];
            }

            for (var n = 0; n < lines.Length; n++)
                lines[n][i % lines[n].Length] = samples[i] + returns[(n + 3) % lines.Length] - sum * 2 / lines.Length;
            wet[i] = new Vector2(
                returns[0] - returns[3] + returns[4] - returns[7],
                returns[1] - returns[2] + returns[5] - returns[6]
            );
        }

        return wet;
    }
}
