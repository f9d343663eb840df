using Keel.Audio;

namespace Keel.Testing;

/// <summary>Stands where the sound device would, and keeps what it is played.</summary>
public sealed class Speaker(Stage stage)
{
    private readonly SoundOutput _output = SoundOutput.Open();

    /// <summary>A clip that holds one value throughout, so that what comes out is the gain on it.</summary>
    public static SoundClip Steady(float seconds, float value = 0.5f, string name = "steady")
    {
        var samples = new short[(int)(seconds * SoundOutput.SampleRate)];
        Array.Fill(samples, (short)(value * 32768));
        return new SoundClip(new SoundSamples(samples, channels: 1, SoundOutput.SampleRate)) { Name = name };
    }

    /// <summary>The biggest difference between neighbouring samples; a click is a big one.</summary>
    public static float LargestStep(float[] samples) => samples.Zip(samples.Skip(1), (a, b) => MathF.Abs(a - b)).Max();

    /// <summary>Runs frames, and gives the left channel of what they played.</summary>
    public float[] Listen(float seconds)
    {
        var heard = new List<float>();
        for (var left = Maths.RoundToInt(seconds / stage.FrameTime); left > 0; left--)
        {
            stage.Step();
            heard.AddRange(Drain(stage.FrameTime));
        }

        return [.. heard];
    }

    /// <summary>Gives the left channel of what plays on while no frame runs.</summary>
    public float[] Drain(float seconds)
    {
        var samples = new float[Maths.RoundToInt(seconds * SoundOutput.SampleRate) * SoundOutput.Channels];
        _output.Fill(samples);
        return [.. samples.Where((_, i) => i % SoundOutput.Channels == 0)];
    }
}
