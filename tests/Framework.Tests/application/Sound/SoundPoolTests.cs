/*
 * Tests the pool of audio containers together with the mixer: growth, volume per bus, curves, and
 * the way music fades in, gives way and stops. The constructor sets up the manager, then the
 * mixer, then the pool that is given the mixer. Spawn plays a steady tone on a chosen bus, the
 * stage moves time on, and the tests read either the container's state or the samples a Speaker
 * heard. Clips last five seconds unless a test says otherwise, so a sound that stops sooner was
 * stopped on purpose.
 */
using Keel.Audio;
using TarnRuntime.Manager.Sound;

namespace Framework.Tests.Sound;

public sealed class SoundPoolTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly Manager _manager = new();
    private readonly SceneObject _host = new("Host");

    public SoundPoolTests()
    {
        // Magic is the one bus with a group of its own under the exposed volume. Slash has none,
        // which the volume test relies on.
        var sfx = new SoundGroup
        {
            Name = "Sfx",
            Exposed = "VolumeFx",
            Groups = [new() { Name = "Magic" }],
        };
        _manager.Init(_host, initialSfxCount: 2);
        _manager.AudioMixerManager.Initialize(new SoundMixer { Master = sfx });
        _manager.AudioPoolManager.Init(_manager.AudioMixerManager);
    }

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_pool_grows_on_demand_and_keeps_only_the_first_to_end()
    {
        // They end in the order 1, 3, 2, 0. With an initial count of 2, containers 1 and 3 are
        // kept and the later two are destroyed.
        var containers = new[] { 0.4f, 0.1f, 0.3f, 0.2f }
            .Select(seconds => Spawn(SoundBusTypes.Magic, seconds: seconds))
            .ToArray();
        var despawns = 0;
        foreach (var container in containers)
            container.OnDespawn += _ => despawns++;

        _stage.Run(0.5f);
        // This one has already ended and gone back, so the count of despawns must stay at 4.
        containers[1].Despawn();

        Assert.Equal(4, despawns);
        Assert.Equal([false, true, false, true], containers.Select(container => container.IsAlive()));
        Assert.Same(containers[1], Spawn(SoundBusTypes.Magic));
    }

    [Theory]
    [InlineData(SoundBusTypes.Magic, 0.5f * 0.2027f)]
    [InlineData(SoundBusTypes.Slash, 0.5f)]
    public void A_volume_reaches_the_buses_that_have_a_group(SoundBusTypes bus, float level)
    {
        var speaker = new Speaker(_stage);
        Spawn(bus);

        _manager.SetSfxVolume(0.5f);

        Assert.Equal(level, speaker.Listen(0.1f)[^1], 0.001f);
        Assert.Equal(-13.86f, _manager.AudioMixerManager.GetVolumeFx(), 0.01f);
        Assert.Equal(0, _manager.AudioMixerManager.GetVolumeMusic());
        // Equals 20 · ln 0.001, so a volume of 0 is given a floor and does not become minus
        // infinity.
        Assert.Equal(-138.16f, AudioMixerManager.GetLogVolume(0), 0.01f);
    }

    [Fact]
    public void The_volume_follows_the_curve_over_the_clip()
    {
        var speaker = new Speaker(_stage);
        Spawn(SoundBusTypes.Slash, seconds: 2, curve: Curve.Linear(new(0, 1), new(1, 0)));

        // At 1.5 of 2 seconds the curve is down to 0.25, and a quarter of the tone's 0.5 is 0.125.
        // The curve therefore runs over the clip's length and not over seconds.
        Assert.Equal(0.125f, speaker.Listen(1.5f)[^1], 0.01f);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.5f)]
    public void Music_rises_from_silence_and_in_a_pause_only_on_real_time(bool ignoreTimeScale, float level)
    {
        var speaker = new Speaker(_stage);
        // With scaled time stopped, music that follows it stays silent, while music that ignores
        // it reaches the full 0.5 within the 1.1 seconds.
        Clock.TimeScale = 0;
        _stage.Engine.On(
            FramePhase.Layout,
            () =>
                _manager.AudioPoolManager.Spawn(
                    Speaker.Steady(2),
                    default,
                    true,
                    SoundBusTypes.Music1,
                    null,
                    ignoreTimeScale
                )
        );

        var heard = speaker.Listen(1.1f);

        // A limit on the step between samples catches a click, such as a first moment at full
        // volume before the fade takes hold.
        Assert.InRange(Speaker.LargestStep(heard), 0, 0.002f);
        Assert.Equal(level, heard[^1], 0.001f);
    }

    [Fact]
    public void Music_replaces_only_what_is_on_its_own_bus_and_never_itself()
    {
        var battle = Spawn(SoundBusTypes.Music1, "battle");
        var other = Spawn(SoundBusTypes.Music2, "other");
        var effect = Spawn(SoundBusTypes.Magic, "effect");
        _stage.Run(1);
        // The same name on the same bus gives back the container that is playing. Its volume is
        // still 1, so the fade-in has not begun again.
        Assert.Same(battle, Spawn(SoundBusTypes.Music1, "battle"));
        Assert.Equal(1, battle.Volume);

        var boss = Spawn(SoundBusTypes.Music1, "boss");
        // The volume reads 0 at once, yet the old music plays on until its fade is over.
        Assert.Equal((0, true), (battle.Volume, battle.IsPlaying));
        _stage.Run(1.1f);
        Assert.Equal([false, true, true], [battle.IsPlaying, other.IsPlaying, boss.IsPlaying]);

        _manager.AudioPoolManager.StopAllBgm();
        _stage.Run(1.1f);
        // By now 3.2 seconds have passed, so the music was stopped before its five seconds were
        // up. The effect is not music and plays on.
        Assert.Equal([false, false, true], [other.IsPlaying, boss.IsPlaying, effect.IsPlaying]);
    }

    [Fact]
    public void Nothing_of_one_play_carries_over_to_the_next_on_the_same_container()
    {
        // Occupies one of the two initial containers, so that the music's container is the one
        // free for the effect later.
        Spawn(SoundBusTypes.Magic);
        var music = Spawn(SoundBusTypes.Music1, "music");
        music.DespawnWhenNotPlaying = false;
        // Leaves a fade-out running when the container goes back to the pool, which could silence
        // or stop the next sound.
        music.FadeOutAndStopAsync().Forget();
        music.Despawn();

        var effect = Spawn(SoundBusTypes.Magic, seconds: 2);
        // Long enough for the old fade to have finished, had it carried on, but short of the
        // effect's two seconds.
        _stage.Run(1.5f);
        Assert.Same(music, effect);
        Assert.Equal((1, true), (effect.Volume, effect.IsPlaying));

        // At 2.1 seconds the effect must have ended by itself.
        _stage.Run(0.6f);
        Assert.False(effect.IsPlaying);
    }

    private AudioSourceContainer Spawn(
        SoundBusTypes bus,
        string name = "clip",
        float seconds = 5,
        Curve? curve = null
    ) => _manager.AudioPoolManager.Spawn(Speaker.Steady(seconds, name: name), default, false, bus, curve, false);

    private sealed class Manager : BaseSoundManager
    {
        public override Task<AudioSourceContainer?> PlayAudioAsync(
            string soundPath,
            bool isSfx,
            bool isLooping,
            Curve? curve,
            Vector3 pos
        ) => throw new NotSupportedException();
    }
}
