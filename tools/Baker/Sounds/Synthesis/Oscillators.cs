namespace Baker.Sounds;

/// <summary>Turns a layer's wave into samples.</summary>
public static class Oscillators
{
    /// <param name="layer">The wave and its settings.</param>
    /// <param name="steps">The pitch at each sample, in cycles per sample.</param>
    /// <param name="envelope">The level at each sample, which the brightness of bells and FM follows.</param>
    /// <param name="dice">The source of noise.</param>
    public static float[] Render(SoundLayer layer, float[] steps, float[] envelope, Dice dice)
    {
        var samples = new float[steps.Length];
        if (layer.Wave is Wave.Noise or Wave.Pink or Wave.Brown)
        {
            AddNoise(samples, layer.Wave, dice);
            return samples;
        }

        var detune = Notes.Ratio(layer.Detune / 100);

        // The flanking copies are softer than the middle one, so their beating never cancels it.
        (float Ratio, float Gain)[] copies =
            layer.Detune > 0 ? [(1, 1), (detune, 0.45f), (1 / detune, 0.3f)] : [(1, 1)];
        foreach (var (ratio, gain) in copies)
        {
            if (layer.Wave == Wave.Pluck)
                AddString(samples, steps[0] * ratio, gain, dice);
            else if (layer.Wave == Wave.Bell)
                AddBell(samples, layer.Partials, steps, envelope, ratio, gain);
            else
                AddTone(samples, layer, steps, envelope, ratio, gain);
        }

        return samples;
    }

    private static void AddTone(
        float[] samples,
        SoundLayer layer,
        float[] steps,
        float[] envelope,
        float ratio,
        float gain
    )
    {
        double cycles = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var step = MathF.Min(steps[i] * ratio, 0.49f);
            var phase = Fraction(cycles);
            var value = layer.Wave switch
            {
                Wave.Saw => Saw(phase, step),
                Wave.Square => Saw(phase, step) - Saw(Fraction(cycles + 0.5), step),
                Wave.Triangle => 1 - 4 * MathF.Abs(Fraction(cycles + 0.25) - 0.5f),
                _ when layer.Fm.Y > 0 => MathF.Sin(
                    MathF.Tau * phase + layer.Fm.Y * envelope[i] * Sine(cycles * layer.Fm.X)
                ),
                _ => Sine(cycles),
            };
            samples[i] += value * gain;
            cycles += step;
        }
    }

    private static void AddBell(
        float[] samples,
        IReadOnlyList<float> partials,
        float[] steps,
        float[] envelope,
        float ratio,
        float gain
    )
    {
        for (var n = 0; n < partials.Count; n++)
        {
            var multiple = partials[n] * ratio;
            double cycles = 0;
            for (var i = 0; i < samples.Length && steps[i] * multiple < 0.4f; i++)
            {
                var life = envelope[i] / (envelope[i] + (1 - envelope[i]) * (1 + n * 0.8f));
                samples[i] += Sine(cycles) * gain * (n == 0 ? 1 : life / (1 + n * 0.35f));
                cycles += steps[i] * multiple;
            }
        }
    }

    // A ring of samples one period long, smoothed a little on every pass, as a string loses its overtones first.
    private static void AddString(float[] samples, float step, float gain, Dice dice)
    {
        const float PickPosition = 0.18f;
        var delay = MathF.Max(1 / step - 0.5f, 2);
        var whole = (int)delay;
        var part = delay - whole;
        var ring = new float[samples.Length];
        for (var i = 0; i < ring.Length; i++)
        {
            if (i < whole + 2)
            {
                var pulled = Fraction(i * step) < PickPosition ? 1 - PickPosition : -PickPosition;
                ring[i] = pulled + dice.Range(-0.25f, 0.25f);
            }
            else
                ring[i] = ((1 - part) * ring[i - whole] + ring[i - whole - 1] + part * ring[i - whole - 2]) / 2;

            samples[i] += ring[i] * gain;
        }
    }

    private static void AddNoise(float[] samples, Wave color, Dice dice)
    {
        float slow = 0;
        float middle = 0;
        float fast = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var white = dice.Range(-1f, 1f);
            slow = 0.997f * slow + 0.1f * white;
            middle = 0.963f * middle + 0.3f * white;
            fast = 0.57f * fast + white;
            samples[i] = color switch
            {
                Wave.Pink => slow + middle + fast + 0.18f * white,
                Wave.Brown => slow,
                _ => white,
            };
        }
    }

    // The jump is rounded over two samples; a sharp one would fold overtones back as false notes.
    private static float Saw(float phase, float step)
    {
        var after = MathF.Max(0, 1 - phase / step);
        var before = MathF.Max(0, 1 - (1 - phase) / step);
        return 2 * phase - 1 + after * after - before * before;
    }

    private static float Sine(double cycles) => MathF.Sin(MathF.Tau * Fraction(cycles));

    private static float Fraction(double cycles) => (float)(cycles - Math.Floor(cycles));
}
