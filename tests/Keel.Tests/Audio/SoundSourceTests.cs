/*
 * Tests sound playback by inspecting the samples that come out. Play puts a source on the shared
 * stage; a Speaker, where a test creates one, collects the output through Listen or Drain. Without
 * a Speaker, just the source's own clock is checked. Steady clips hold one level, so any change in
 * the output comes from volume, mixing or limiting, not from the clip. The stage is made anew for
 * each test and disposed after it.
 */
using Keel.Audio;

namespace Keel.Tests.Audio;

public sealed class SoundSourceTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(false, 0.45f, true, 0.45f)]
    [InlineData(false, 0.55f, false, 0f)]
    [InlineData(true, 1.2f, true, 0.2f)]
    public void Without_a_device_a_sound_keeps_real_time(bool loop, float seconds, bool playing, float time)
    {
        // With game time stopped, the sound can progress on real time alone.
        Clock.TimeScale = 0;
        var source = Play(Speaker.Steady(0.5f), loop);

        _stage.Run(seconds);

        Assert.Equal(playing, source.IsPlaying);
        // The loop wraps, 1.2 - 2 * 0.5 = 0.2; a sound that has ended reads 0.
        Assert.Equal(time, source.Time, 0.001f);
    }

    [Theory]
    [InlineData(48000, 0.1f)]
    [InlineData(24000, 0.2f)]
    public void A_clip_is_heard_whole_at_its_own_rate_even_if_its_source_goes_when_it_ends(int rate, float seconds)
    {
        var speaker = new Speaker(_stage);
        // The same samples are relabelled with another rate, so at 24000 they last twice as long.
        var source = Play(new SoundClip(Speaker.Steady(0.1f).Samples with { Rate = rate }));

        _stage.RunUntil(() => !source.IsPlaying);
        // Removing the source the moment it stops checks that samples still waiting for output are
        // not lost with it.
        source.SceneObject.DestroyNow();

        Assert.Equal(seconds * SoundOutput.SampleRate, speaker.Drain(0.3f).Count(sample => sample == 0.5f), 1f);
    }

    [Fact]
    public void A_loop_has_no_gap_while_frames_stall()
    {
        var speaker = new Speaker(_stage);
        // So short a clip wraps about 38 times in the half second drained, giving a gap many
        // chances to show.
        Play(Speaker.Steady(0.013f), loop: true);
        speaker.Listen(0.05f);

        Assert.All(speaker.Drain(0.5f), sample => Assert.Equal(0.5f, sample));
    }

    [Fact]
    public void Every_change_of_level_is_ramped()
    {
        var speaker = new Speaker(_stage);
        var source = Play(Speaker.Steady(5));
        // Begins with the settled level, so the first change's opening step is measured too.
        List<float> heard = [speaker.Listen(0.05f)[^1]];

        (Action Change, float Level)[] steps =
        [
            (() => source.Volume = 0.2f, 0.1f),
            (() => source.Mute = true, 0),
            (() => (source.Mute, source.Volume) = (false, 1), 0.5f),
            (source.Pause, 0),
            (source.Resume, 0.5f),
            (() => source.SceneObject.SetActive(false), 0),
        ];
        foreach (var (change, level) in steps)
        {
            change();
            heard.AddRange(speaker.Listen(0.05f));
            Assert.Equal(level, heard[^1], 1e-4f);
        }

        // Runs over the joined recording, including the seams between steps. An unramped mute from
        // 0.5 would show as a step of 0.5.
        Assert.InRange(Speaker.LargestStep([.. heard]), 0, 0.002f);
    }

    [Fact]
    public void A_source_is_turned_down_by_every_group_above_it()
    {
        var speaker = new Speaker(_stage);
        // -6.0206 dB halves the amplitude, taking the clip's 0.5 to 0.25.
        var guns = new SoundGroup { Name = "Guns", Volume = -6.0206f };
        var mixer = new SoundMixer
        {
            Master = new()
            {
                Name = "Master",
                Exposed = "All",
                Groups = [guns],
            },
        };
        Play(Speaker.Steady(1)).Output = mixer.Groups[1];
        Assert.Equal(0.25f, speaker.Listen(0.05f)[^1], 1e-4f);

        Assert.True(mixer.SetVolume("All", -20));
        // Volumes are set by exposed name, and Guns exposes none, so the call fails and changes
        // nothing.
        Assert.False(mixer.SetVolume("Guns", 0));

        // -20 dB on the master is a factor of 0.1, on top of the group's half: 0.25 * 0.1 = 0.025.
        Assert.Equal(0.025f, speaker.Listen(0.05f)[^1], 1e-4f);
    }

    [Fact]
    public void A_pile_of_sounds_never_clips_and_the_level_comes_back_after_it()
    {
        var speaker = new Speaker(_stage);
        Play(Speaker.Steady(3, 0.25f));
        speaker.Listen(0.05f);
        for (var i = 0; i < 12; i++)
            Play(Speaker.Steady(0.05f, 0.9f));

        var heard = speaker.Listen(1);

        // The plain sum would reach 12 * 0.9 + 0.25 = 11.05. The lower bound also rules out
        // turning everything down too far.
        Assert.InRange(heard.Max(), 0.8f, 0.9f);
        Assert.Equal(0.25f, heard[^1], 0.002f);
    }

    private SoundSource Play(SoundClip clip, bool loop = false)
    {
        var source = _stage.Add(new SoundSource { Clip = clip, Loop = loop });
        source.Play();
        return source;
    }
}
