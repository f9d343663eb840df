using Keel.Audio;

namespace TarnRuntime.Manager.Sound;

/// <summary>Hands out sound sources. It makes as many as are wanted, but keeps only its first number idle.</summary>
public sealed class AudioSourceContainerPoolManager
{
    private readonly SourcePool<AudioSourceContainer> _pool;
    private AudioMixerManager? _audioMixerManager;

    public AudioSourceContainerPoolManager() =>
        _pool = new(() => AudioSourceContainer.Gen(this), container => container.Destroy());

    /// <summary>The parent of every container.</summary>
    public Transform? Transform { get; private set; }

    public void Init(BaseSoundManager soundManager, Transform transform, int initialSfxCount)
    {
        Transform = transform;
        _pool.Fill(initialSfxCount);
    }

    public void Init(AudioMixerManager audioMixerManager) => _audioMixerManager = audioMixerManager;

    /// <summary>Plays a clip. Music replaces what plays on its bus, unless that very clip is on already.</summary>
    public AudioSourceContainer Spawn(
        SoundClip clip,
        Vector3 pos,
        bool isLooping,
        SoundBusTypes soundBusType,
        Curve? curve,
        bool ignoreTimeScale
    )
    {
        if (soundBusType.IsMusic())
        {
            if (_pool.Active.FirstOrDefault(active => active.Clip?.Name == clip.Name) is { } same)
            {
                if (!same.IsPlaying)
                    same.Play(clip, pos, isLooping, soundBusType, ignoreTimeScale);
                return same;
            }

            FadeOut(bus => bus == soundBusType);
        }

        var container = _pool.Take();
        container.VolumeCurve = curve;

        // Its last holder may have switched this off, and this sound would then never come back.
        container.DespawnWhenNotPlaying = true;
        container.SetAudioMixerGroup(_audioMixerManager?.GetMixerGroup(soundBusType));
        container.Play(clip, pos, isLooping, soundBusType, ignoreTimeScale);
        return container;
    }

    public void Despawn(AudioSourceContainer inst) => _pool.Return(inst);

    public void StopAllBgm() => FadeOut(ExtensionsSoundBus.IsMusic);

    public void CleanUp(AudioSourceContainer audioSourceContainer) => _pool.Forget(audioSourceContainer);

    private void FadeOut(Func<SoundBusTypes, bool> buses)
    {
        foreach (var container in _pool.Active.Where(active => buses(active.SoundBus)).ToList())
            container.FadeOutAndStopAsync().Forget();
    }
}
