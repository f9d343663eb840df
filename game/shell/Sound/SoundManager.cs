/*
 * Plays sounds on pooled containers and keeps the books on what they hold. A play by address loads
 * the description and passes it to PlayAudioPlaybackInfoAsync, which fetches the clip, may refuse
 * a duplicate, and spawns the container. Each successful play by address holds one cache
 * reference, listed in _references until the container despawns. OnContainerDespawned then
 * releases it and takes the container off SfxList, so both lists depend on that event being
 * subscribed for each container.
 */
using Keel.Audio;
using TarnRuntime.Application.Manager.Resource;
using TarnRuntime.Manager.Sound;

namespace ProjectRuntime.Core;

/// <summary>Plays every sound of the game, by address or by description.</summary>
public sealed class SoundManager : BaseSoundManager
{
    private const string MixerAddress = "audio/mainmixer.mixer";
    private const int InitialSfxCount = 5;

    private static readonly Slot<SoundManager> s_lazy = new(() => new SoundManager());

    // The cache references that plays by address hold. Music that is asked for twice has two on one container.
    private readonly List<(AudioSourceContainer Container, string Address)> _references = [];

    private SoundManager()
    {
        // The host object outlives scene changes, so sounds are not cut off by a load.
        var host = new SceneObject(nameof(SoundManager));
        host.KeepAcrossScenes();
        Init(host, InitialSfxCount);
    }

    public static SoundManager Instance => s_lazy.Value;

    /// <summary>The effects that are playing.</summary>
    public List<AudioSourceContainer> SfxList { get; } = [];

    public SoundDuplicateHandler? DuplicateHandler { get; private set; }

    /// <summary>While set, no sound starts.</summary>
    public bool DisableSFXTemporarily { get; set; }

    /// <summary>
    /// Hides the base method rather than overriding it, so a call through a base-typed reference
    /// would skip the duplicate handler, mixer and pool set up here.
    /// </summary>
    public new void Init(SceneObject obj, int initialSfxCount)
    {
        DuplicateHandler = obj.Add<SoundDuplicateHandler>();
        base.Init(obj, initialSfxCount);
        // If the mixer does not load, only its initialisation is skipped and the rest of the
        // set-up goes on.
        if (ResourceLoader.Load<SoundMixer>(MixerAddress) is { } mixer)
            AudioMixerManager.Initialize(mixer);
        AudioMixerManager.SetMixerGroupOutput(AudioSource, SoundBusTypes.Music1);
        AudioPoolManager.Init(AudioMixerManager);
    }

    public Task<AudioSourceContainer?> PlayAudioAsync(string? sound, bool isLooping) =>
        PlayAudioAsync(sound, isSfx: true, isLooping, curve: null, Vector3.Zero);

    public Task<AudioSourceContainer?> PlayVoiceAsync(string? voice, Curve? curve) =>
        PlayAudioAsync(voice, isSfx: false, isLooping: false, curve, Vector3.Zero);

    /// <summary>The description's own bus and curve count, not <paramref name="isSfx"/> and <paramref name="curve"/>.</summary>
    public override async Task<AudioSourceContainer?> PlayAudioAsync(
        string? soundPath,
        bool isSfx,
        bool isLooping,
        Curve? curve,
        Vector3 pos
    )
    {
        // Having no sound to play is a normal case and gives null without a log entry, unlike an
        // address that fails to load.
        if (DisableSFXTemporarily || string.IsNullOrEmpty(soundPath))
            return null;

        if (await AudioPlaybackInfoManager.GetAudioClip(soundPath) is not { } info)
        {
            D.LogError($"Failed to load {soundPath}");
            return null;
        }

        // Declared outside the try so that the finally block can tell how the play ended. A
        // refusal or an exception leaves it null, and the reference taken by GetAudioClip is given
        // back at once; otherwise the reference is kept until the despawn.
        AudioSourceContainer? container = null;
        try
        {
            return container = await PlayAudioPlaybackInfoAsync(info, isLooping, pos, ignoreTimeScale: false);
        }
        finally
        {
            if (container is null)
                AudioPlaybackInfoManager.Release(soundPath);
            else
                _references.Add((container, soundPath));
        }
    }

    /// <summary>Gives the container that plays the description, or none when the sound is refused.</summary>
    public async Task<AudioSourceContainer?> PlayAudioPlaybackInfoAsync(
        AudioPlaybackInfo playbackInfo,
        bool isLooping,
        Vector3 pos,
        bool ignoreTimeScale
    )
    {
        // Checked here too, because OnEnablePlaySound comes in with a description directly, and
        // the switch may have been set while an address was loading.
        if (DisableSFXTemporarily)
            return null;

        var clip =
            await playbackInfo.GetAudioClip() ?? throw new MissingContentException($"a clip of {playbackInfo.Name}");
        // A looping request skips the duplicate handler altogether. A one-shot request is refused
        // only if its description is not looped and forbids simultaneous duplicates, but it is
        // recorded under its clip's name in either case.
        if (!isLooping && DuplicateHandler.IsAlive())
        {
            if (
                playbackInfo is { Looped: false, PreventSimultaneousDuplicatePlayback: true }
                && !DuplicateHandler.CanPlaySound(clip.Name)
            )
                return null;
            DuplicateHandler.PlayingSound(clip.Name);
        }

        var bus = playbackInfo.SoundBusTypes;
        var container = AudioPoolManager.Spawn(
            clip,
            pos,
            isLooping || playbackInfo.Looped,
            bus,
            playbackInfo.AnimationCurve,
            ignoreTimeScale
        );
        // Only containers on an effects bus are listed, so ClearEffects leaves music playing.
        if (bus.IsSfx())
            SfxList.Add(container);
        // Music asked for twice may subscribe twice on one container. The first call at the
        // despawn then releases both references and the second finds none left.
        container.OnDespawn += OnContainerDespawned;
        return container;
    }

    /// <summary>Silences all music, without waiting for its sources to come back.</summary>
    public Task StopBgmAsync()
    {
        AudioPoolManager.StopAllBgm();
        return Task.CompletedTask;
    }

    public void ClearEffects()
    {
        // Loops over a copy, because a despawn calls OnContainerDespawned, which removes from
        // SfxList, and changing a list while enumerating it throws.
        foreach (var container in SfxList.ToList())
            container.IfAlive()?.Despawn();
        // Drops entries that were no longer alive, which the loop passed over.
        SfxList.Clear();
    }

    private void OnContainerDespawned(AudioSourceContainer container)
    {
        // Without this, a container reused from the pool would gather one more handler at each
        // play.
        container.OnDespawn -= OnContainerDespawned;
        SfxList.Remove(container);
        // Runs backwards so that a removal skips nothing: taking out entry 1 of 3 moves entry 2
        // into its place, and that one has already been checked.
        for (var i = _references.Count - 1; i >= 0; i--)
        {
            if (_references[i].Container != container)
                continue;
            AudioPlaybackInfoManager.Release(_references[i].Address);
            _references.RemoveAt(i);
        }
    }
}
