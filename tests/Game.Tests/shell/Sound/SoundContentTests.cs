/*
 * Loads the game's sound assets listed in the catalogue and checks their mixer group, their level
 * and how they end. A sound that loops goes on to AssertSeamless, which compares the samples on
 * both sides of the join; any other must fade to almost nothing by its last frame, or it would end
 * in a click.
 */
using Keel.Audio;
using ProjectRuntime.Core;
using TarnRuntime.Manager.Sound;

namespace Game.Tests.Shell;

public sealed class SoundContentTests
{
    [Fact]
    public void Every_sound_has_a_mixer_group_and_headroom_and_every_loop_is_seamless()
    {
        using var stage = ContentStage.OfGame();
        var addresses = stage
            .Assets.Catalogue.Assets.Select(asset => asset.Key)
            .Where(address => address.StartsWith("audio/id/"))
            .ToList();

        // Assert.All passes on an empty list, so a changed address prefix would otherwise go
        // unnoticed.
        Assert.NotEmpty(addresses);
        Assert.All(
            addresses,
            address =>
            {
                var info = stage.Load<AudioPlaybackInfo>(address);
                var samples = stage.Await(info.GetAudioClip())!.Samples;

                Assert.NotNull(SoundManager.Instance.AudioMixerManager.GetMixerGroup(info.SoundBusTypes));
                // Dividing by 32768 scales 16-bit samples to 1, so a peak of 16384 counts as 0.5.
                Assert.InRange(samples.Values.ToArray().Max() / 32768f, 0.02f, 0.9f);
                if (info.Looped)
                    AssertSeamless(samples);
                else
                    Assert.InRange(samples[samples.Frames - 1].Length(), 0, 0.002f);
            }
        );
    }

    // Across the join the wave is to move no more than it does just before and after, and is not to fall silent.
    private static void AssertSeamless(SoundSamples samples)
    {
        float[] before = [.. Enumerable.Range(samples.Frames - 480, 480).Select(frame => samples[frame].X)];
        float[] after = [.. Enumerable.Range(0, 480).Select(frame => samples[frame].X)];

        Assert.InRange(
            MathF.Abs(after[0] - before[^1]),
            0,
            MathF.Max(Speaker.LargestStep(before), Speaker.LargestStep(after))
        );
        // The quieter side decides: a join into silence has a small step and would pass the check
        // above.
        Assert.InRange(MathF.Min(before.Max(MathF.Abs), after.Max(MathF.Abs)), 0.003f, 1);
    }
}
