using Keel.Audio;

namespace Baker.Sounds;

/// <summary>One sounding of one layer.</summary>
/// <param name="Layer">What sounds.</param>
/// <param name="Note">Hertz of the note, or 1 where the layer's pitch is in hertz itself.</param>
/// <param name="Held">Seconds for which the note is held.</param>
/// <param name="Shift">A factor on the pitch and on every filter, as if the sounding thing were smaller or bigger.</param>
public readonly record struct Strike(SoundLayer Layer, float Note, float Held, float Shift)
{
    // Sweeps move in steps of a third of a millisecond, which is too fine to hear and saves most of the work.
    private const int SamplesPerStep = 16;

    private float Length => Layer.Envelope.Length(Held);

    /// <summary>The mono samples, with their loudest 50 ms at the layer's gain.</summary>
    public float[] Render(Dice dice)
    {
        var envelope = new float[Tape.FramesIn(Length) + 1];
        for (var i = 0; i < envelope.Length; i++)
            envelope[i] = Layer.Envelope.At((float)i / Tape.Rate, Held);

        var samples = Oscillators.Render(Layer, Steps(envelope.Length, dice), envelope, dice);
        if (Layer.Formants.Count > 0)
            samples = Speak(samples);
        Pass(samples, Layer.Band, Layer.Q, Vector3.UnitY);
        Shape(samples, envelope);
        Saturate(samples);
        Pass(samples, Layer.Low, Layer.Band is null ? Layer.Q : Filter.Flat, Vector3.UnitX);

        // Even with no high-pass asked for, what lies below hearing would only eat headroom.
        Pass(samples, Layer.High ?? new Sweep(25), Filter.Flat, Vector3.UnitZ);

        var gain = Decibels.ToGain(Layer.Gain) / MathF.Max(Meter.Level(samples, 0.05f), 1e-9f);
        var fade = Math.Min(samples.Length, Tape.FramesIn(0.003f));
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain * MathF.Min(1, (samples.Length - 1f - i) / fade);
        return samples;
    }

    private float Hertz(Sweep sweep, int sample) =>
        Shift * sweep.At((float)sample / Tape.Rate / (Layer.Glide > 0 ? Layer.Glide : Length));

    private float[] Steps(int count, Dice dice)
    {
        var steps = new float[count];
        var waver = 0f;
        var nextWaver = 0f;
        for (var i = 0; i < count; i += SamplesPerStep)
        {
            var time = (float)i / Tape.Rate;
            if (Layer.Rasp.X > 0 && time >= nextWaver)
            {
                waver = dice.Range(-Layer.Rasp.Y, Layer.Rasp.Y);
                nextWaver += 1 / Layer.Rasp.X;
            }

            // A player lets vibrato grow on a note, so quick notes stay clean.
            var vibrato =
                Layer.Vibrato.Y * MathF.Min(1, time * Layer.Vibrato.X / 2) * float.SinPi(2 * Layer.Vibrato.X * time);
            var hertz = Note * Hertz(Layer.Pitch, i) * Notes.Ratio(vibrato + waver);
            steps.AsSpan(i, Math.Min(SamplesPerStep, count - i)).Fill(hertz / Tape.Rate);
        }

        return steps;
    }

    private float[] Speak(float[] throat)
    {
        var mouth = new float[throat.Length];
        foreach (var formant in Layer.Formants)
        {
            float[] resonance = [.. throat];
            Pass(resonance, formant, 5, Vector3.UnitY);
            for (var i = 0; i < mouth.Length; i++)
                mouth[i] += resonance[i];
        }

        return mouth;
    }

    private void Pass(float[] samples, Sweep? sweep, float q, Vector3 lowBandHigh)
    {
        if (sweep is null)
            return;

        var filter = new Filter();
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % SamplesPerStep == 0)
                filter.Tune(Hertz(sweep, i), q);
            var (low, band, high) = filter.Step(samples[i]);
            samples[i] = low * lowBandHigh.X + band * lowBandHigh.Y + high * lowBandHigh.Z;
        }
    }

    private void Shape(float[] samples, float[] envelope)
    {
        var (rate, depth) = (Layer.Tremolo.X, Layer.Tremolo.Y);
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= envelope[i] * (depth > 0 ? 1 - depth * (1 - float.CosPi(2 * rate * i / Tape.Rate)) / 2 : 1);
    }

    private void Saturate(float[] samples)
    {
        if (Layer.Drive <= 0)
            return;

        var push = Layer.Drive / MathF.Max(Meter.Peak(samples), 1e-9f);
        for (var i = 0; i < samples.Length; i++)
            samples[i] = MathF.Tanh(samples[i] * push);
    }
}
