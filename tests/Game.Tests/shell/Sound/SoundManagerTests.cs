/*
 * Plays effects and music through SoundManager on a content stage and checks what is heard,
 * refused, stopped and released. Sounds come either by address, where the stage counts asset
 * references, or from an Effect built in memory and started through Play. Both give back a
 * container, or null when nothing plays. SfxList is the shared record of effects that are
 * sounding, so several tests step the stage until it fills or empties.
 */
using Keel.Audio;
using Keel.Ui;
using ProjectRuntime.Core;
using ProjectRuntime.Extensions;
using TarnRuntime.Manager.Sound;

namespace Game.Tests.Shell;

public sealed class SoundManagerTests : IDisposable
{
    private const string Click = "audio/id/runtime/sfx/ui/sfx_ui_click.asset";
    private const string Sting = "audio/id/runtime/music/victory.asset";

    private readonly ContentStage _stage = ContentStage.OfGame();

    private static SoundManager Sounds => SoundManager.Instance;

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_button_runs_its_handler_and_is_heard_through_the_mixer()
    {
        var speaker = new Speaker(_stage);
        var button = SceneObject.Create<UiRect>("Button").Add<UiButton>();
        var presses = 0;
        button.OnClick(() => presses++);

        button.Clicked.Raise();
        _stage.RunUntil(() => Sounds.SfxList.Count == 1);
        // The listening has to outlast the click, or the first sound would satisfy the wait for
        // the second.
        var loud = speaker.Listen(0.5f).Max();
        Sounds.SetSfxVolume(0.5f);
        button.Clicked.Raise();
        _stage.RunUntil(() => Sounds.SfxList.Count == 1);

        Assert.Equal(2, presses);
        Assert.InRange(loud, 0.05f, 1);
        // Taking the ratio of the two presses cancels the clip's own level. The drop at 0.5 equals
        // 20 × ln 0.5, about -13.86 dB or a fifth of the gain, and not the -6.02 dB of plain
        // halving.
        Assert.Equal(-13.86f, Decibels.FromGain(speaker.Listen(0.5f).Max() / loud), 0.01f);
    }

    /// <summary>
    /// With the gate on, a one-shot is refused 0.05 seconds after the last start and allowed at
    /// 0.07. A loop, whether asked for by the call or set on the info, gets past the gate.
    /// </summary>
    [Theory]
    [InlineData(0.05f, false, false, true, false)]
    [InlineData(0.07f, false, false, true, true)]
    [InlineData(0.05f, true, false, true, true)]
    [InlineData(0.05f, false, true, true, true)]
    [InlineData(0.05f, false, false, false, true)]
    public void A_one_shot_is_refused_just_after_it_started(
        float later,
        bool isLooping,
        bool looped,
        bool gated,
        bool plays
    )
    {
        var info = Effect();
        (info.Looped, info.PreventSimultaneousDuplicatePlayback) = (looped, gated);
        // One step lasts this long, which sets the gap between the two plays.
        _stage.FrameTime = later;
        Play(info);
        _stage.Step();

        Assert.Equal(plays, Play(info, isLooping) is not null);
    }

    [Theory]
    [InlineData(Click)]
    [InlineData(Sting)]
    public void Plays_by_address_give_their_references_back_whether_refused_shared_or_overlapping(string address)
    {
        // Both requests are started before either is awaited, so they meet while the asset may
        // still be loading.
        _stage.Await(Task.WhenAll(Sounds.PlayAudioAsync(address, false), Sounds.PlayAudioAsync(address, false)));
        _stage.Run(0.1f);
        var last = _stage.Await(Sounds.PlayAudioAsync(address, false))!;
        // Three requests were made, but while the last one sounds the address has a single
        // reference.
        Assert.Equal(1, _stage.Assets.ReferencesTo(address));

        _stage.RunUntil(() => !last.IsPlaying);

        Assert.Equal(0, _stage.Assets.ReferencesTo(address));
        Assert.Empty(Sounds.SfxList);
    }

    [Fact]
    public void A_request_that_cannot_play_gives_none_and_only_a_missing_address_is_logged()
    {
        Assert.Null(_stage.Await(Sounds.PlayAudioAsync("", false)));
        Assert.Null(_stage.Await(Sounds.PlayVoiceAsync("gone.asset", null)));
        // An info without a clip throws instead of giving null.
        Assert.Throws<MissingContentException>(() => Play(new SimpleAudioPlaybackInfo()));
        Sounds.DisableSFXTemporarily = true;
        Assert.Null(Play(Effect()));

        Assert.EndsWith("Failed to load gone.asset", Assert.Single(_stage.TakeErrors()));
    }

    [Fact]
    public void Clearing_the_effects_leaves_the_music()
    {
        var music = _stage.Await(Sounds.PlayAudioAsync(Sting, true))!;
        var effect = Play(Effect())!;

        Sounds.ClearEffects();

        Assert.Equal((true, false), (music.IsPlaying, effect.IsPlaying));
    }

    [Fact]
    public void An_object_stops_its_own_sound_and_never_a_later_one_on_the_same_container()
    {
        var player = _stage.Add(new OnEnablePlaySound { AudioPlaybackInfo = Effect() });
        var first = Assert.Single(Sounds.SfxList);
        player.SceneObject.SetActive(false);
        // Switching the object off must stop the sound it started when it was switched on.
        Assert.False(first.IsPlaying);

        _stage.Run(0.1f);
        player.SceneObject.SetActive(true);
        var own = Assert.Single(Sounds.SfxList);
        _stage.RunUntil(() => !own.IsPlaying);
        // The object's second sound has run out, so its container is free to be handed to one of
        // these five.
        var later = Enumerable.Range(0, 5).Select(_ => Play(Effect(), isLooping: true)!).ToList();
        player.SceneObject.DestroyNow();

        // Without this reuse the check below would prove nothing, as the object would have no link
        // to a later sound.
        Assert.Contains(own, later);
        Assert.All(later, container => Assert.True(container.IsPlaying));
    }

    private static SimpleAudioPlaybackInfo Effect() =>
        new() { AudioClip = Speaker.Steady(0.5f), SoundBusTypes = SoundBusTypes.Magic };

    private AudioSourceContainer? Play(AudioPlaybackInfo info, bool isLooping = false) =>
        _stage.Await(Sounds.PlayAudioPlaybackInfoAsync(info, isLooping, default, false));
}
