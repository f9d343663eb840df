using Keel.Audio;

namespace TarnRuntime.Manager.Sound;

/// <summary>Owns the source pool, the description cache and the mixer's controls. Volumes run from 0 to 1.</summary>
public abstract class BaseSoundManager
{
    public AudioSourceContainerPoolManager AudioPoolManager { get; } = new();

    /// <summary>A looping source on the host object, for music that is played outside the pool.</summary>
    public SoundSource? AudioSource { get; private set; }

    public AudioPlaybackInfoManager AudioPlaybackInfoManager { get; } = new();

    public AudioMixerManager AudioMixerManager { get; } = new();

    /// <summary>Builds the sources. The subclass then initialises the mixer manager and hands it to the pool.</summary>
    public void Init(SceneObject obj, int initialSfxCount)
    {
        ArgumentNullException.ThrowIfNull(obj.IfAlive(), nameof(obj));
        AudioSource = obj.Add(new SoundSource { Loop = true });
        AudioPoolManager.Init(this, obj.Transform, initialSfxCount);
    }

    public void SetMainVolume(float volume) => AudioMixerManager.SetVolumeMain(volume);

    public void SetBgmVolume(float volume) => AudioMixerManager.SetVolumeMusic(volume);

    public void SetSfxVolume(float volume) => AudioMixerManager.SetVolumeFx(volume);

    public void SetVoiceVolume(float volume) => AudioMixerManager.SetVolumeVoice(volume);

    /// <summary>Plays the description at an address, and gives the container that plays it, or none.</summary>
    public abstract Task<AudioSourceContainer?> PlayAudioAsync(
        string soundPath,
        bool isSfx,
        bool isLooping,
        Curve? curve,
        Vector3 pos
    );
}
