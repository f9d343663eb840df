/*
 * Tests the pooled sound effect players: how long they live, how many are kept, and how volume,
 * mute and curves act on them. The sound manager is set up with a single player in advance, and
 * Spawn takes players straight from its pool with a steady tone of known length. The stage moves
 * time on, and a Speaker gives the samples that were really heard.
 */
using TarnRuntime.Application.Manager.Sound;

namespace Framework.Tests.SimpleSound;

public sealed class SoundSfxTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly Manager _manager = new();

    /// <summary>
    /// The field initialisers have already run, so the stage exists before the host object is
    /// created.
    /// </summary>
    public SoundSfxTests() => _manager.Init(new SceneObject("Host"), initialSfxCount: 1);

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_player_outlasts_a_pause_and_ends_with_its_last_pass()
    {
        var player = Spawn(0.3f, isLooping: true);
        var despawns = 0;
        player.OnDespawn += _ => despawns++;
        // The clip lasts 0.3 seconds, so 0.4 is 0.1 into the second pass, with 0.2 still to play.
        _stage.Run(0.4f);

        player.SetLoopDisabled();
        player.Pause();
        _stage.Run(1);
        player.UnPause();
        // Brings the second pass to 0.25 of 0.3 seconds, as the paused second does not count. The
        // next 0.1 takes it past the end.
        _stage.Run(0.15f);
        Assert.True(player.IsPlaying);

        _stage.Run(0.1f);
        Assert.False(player.IsPlaying);
        // The player has already despawned by itself, so this call must not raise the event again.
        player.Despawn();
        Assert.Equal(1, despawns);
    }

    [Fact]
    public void A_player_beyond_the_initial_count_is_destroyed_when_it_ends()
    {
        // The first to end takes the single place in the pool, which leaves none for the other.
        var (kept, spare) = (Spawn(0.1f), Spawn(0.2f));

        _stage.Run(0.3f);

        Assert.Equal((true, false), (kept.IsAlive(), spare.IsAlive()));
    }

    [Fact]
    public void Volume_and_mute_reach_their_own_pool_and_last_for_one_play()
    {
        var speaker = new Speaker(_stage);
        var first = Spawn(1);
        _manager.SetVoiceIsMuteState(true);
        _manager.SetSfxVolume(0.5f);
        // The tone is heard at 0.5, so half volume gives 0.25. The voice mute must have no effect
        // on it.
        Assert.Equal(0.25f, speaker.Listen(0.1f)[^1]);

        _manager.SetSfxIsMuteState(true);
        Assert.Equal(0, speaker.Listen(0.1f)[^1]);

        // Goes back to the pool while still muted, to show that the mute does not stay with the
        // player.
        first.Despawn();
        _manager.SetSfxIsMuteState(false);
        Assert.Same(first, Spawn(1, curve: Curve.Linear(new(0, 0), new(1, 1))));
        // Halfway up the curve the tone of 0.5 is heard at 0.25. If the earlier volume still
        // applied, it would be 0.125.
        Assert.Equal(0.25f, speaker.Listen(0.5f)[^1], 0.02f);
    }

    private SoundSfx Spawn(float seconds, bool isLooping = false, Curve? curve = null) =>
        _manager.SfxPoolManager.Spawn(Speaker.Steady(seconds), 1, default, isLooping, curve);

    /// <summary>
    /// The abstract play methods throw because the tests spawn from the pool and never look up a
    /// sound by path.
    /// </summary>
    private sealed class Manager : BaseSoundManager
    {
        public override Task PlayBgmAsync(string sound) => throw new NotSupportedException();

        public override Task<SoundSfx?> PlayEffectAsync(
            string soundPath,
            bool isSfx,
            bool isLooping,
            Curve? curve,
            Vector3 pos
        ) => throw new NotSupportedException();
    }
}
