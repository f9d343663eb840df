/*
 * Plays a constant half-level clip and judges the sound by its effects: by the float samples that
 * SDL's disk driver writes to a file, or by the source's state when the named driver does not
 * exist. The SDL variables are set before the stage is built, since SDL reads them when it opens
 * its audio.
 */
using System.Runtime.InteropServices;
using Keel.Audio;

namespace Window.Tests;

public sealed class SoundDeviceTests
{
    public SoundDeviceTests() => VirtualDisplay.SkipIfAbsent();

    [Fact]
    public void The_device_gets_the_sound_that_is_played_at_the_mixers_volume()
    {
        var file = Path.GetTempFileName();
        VirtualDisplay.SetVariable("SDL_AUDIO_DRIVER", "disk");
        VirtualDisplay.SetVariable("SDL_AUDIO_DISK_OUTPUT_FILE", file);
        using var stage = new WindowStage(sound: true);
        using var recording = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        // On Linux an open file outlives its name, so the driver and this reader keep sharing it
        // and nothing is left on disk.
        File.Delete(file);
        var mixer = new SoundMixer
        {
            Master = new SoundGroup { Name = "Master", Exposed = "Volume" },
        };
        stage
            .Add(
                new SoundSource
                {
                    Clip = HalfLevel(),
                    Loop = true,
                    Output = mixer.Groups[0],
                }
            )
            .Play();

        stage.StepUntil(() => EndsSteadyAt(recording, 0.5f));
        mixer.SetVolume("Volume", -20);
        // Minus 20 decibels is a tenth of the amplitude: 0.5 becomes 0.05.
        stage.StepUntil(() => EndsSteadyAt(recording, 0.05f));
    }

    [Fact]
    public void Without_a_device_there_is_one_warning_and_sounds_end_on_time()
    {
        VirtualDisplay.SetVariable("SDL_AUDIO_DRIVER", "absent");
        using var stage = new WindowStage(sound: true);
        stage.Host.Draws = false;
        var source = stage.Add(new SoundSource { Clip = HalfLevel() });

        source.Play();
        // 24000 samples at 48000 a second last 0.5 seconds: still playing at 0.45, over by 0.55.
        stage.Run(0.45f);
        Assert.True(source.IsPlaying);
        stage.Run(0.1f);

        Assert.False(source.IsPlaying);
        Assert.Equal(Severity.Warning, Assert.Single(stage.Log).Severity);
    }

    /// <summary>Half a second at half of the full level.</summary>
    private static SoundClip HalfLevel() =>
        new(new SoundSamples([.. Enumerable.Repeat((short)16384, 24000)], 1, 48000));

    private static bool EndsSteadyAt(FileStream recording, float level)
    {
        var samples = new float[2048];
        var bytes = MemoryMarshal.AsBytes(samples.AsSpan());
        if (recording.Length < bytes.Length)
            return false;

        // Rounds the start down to a whole float, as the file may end partway through a sample.
        recording.Position = (recording.Length - bytes.Length) / sizeof(float) * sizeof(float);
        recording.ReadExactly(bytes);
        return samples.All(sample => MathF.Abs(sample - level) < 0.001f);
    }
}
