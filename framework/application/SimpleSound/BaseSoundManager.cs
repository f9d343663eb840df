/*
 * Joins one looping music source with two separate player pools, so effects and voices take volume
 * and mute independently. Init comes before any playing, as it adds the source and gives the pools
 * their parent; until then the music setters do nothing. Subclasses supply the playing itself.
 */
using Keel.Audio;

namespace TarnRuntime.Application.Manager.Sound;

/// <summary>Sound for an application that needs no mixer: one music source, a pool of effects and one of voices.</summary>
public abstract class BaseSoundManager
{
    public SoundSfxPoolManager SfxPoolManager { get; } = new();

    public SoundSfxPoolManager VoiceManager { get; } = new();

    /// <summary>The music source.</summary>
    public SoundSource? AudioSource { get; private set; }

    public void Init(SceneObject obj, int initialSfxCount)
    {
        AudioSource = obj.Add(new SoundSource { Loop = true });
        // Each pool gets the full count, so 8 asks for 16 players in all.
        SfxPoolManager.Init(this, obj.Transform, initialSfxCount);
        VoiceManager.Init(this, obj.Transform, initialSfxCount);
    }

    public abstract Task PlayBgmAsync(string sound);

    public abstract Task<SoundSfx?> PlayEffectAsync(
        string soundPath,
        bool isSfx,
        bool isLooping,
        Curve? curve,
        Vector3 pos
    );

    public void SetBgmVolume(float volume) => AudioSource?.Volume = volume;

    /// <summary>
    /// Reaches only players in use; a later spawn brings its own volume.
    /// </summary>
    public void SetSfxVolume(float volume) => SfxPoolManager.SetVolume(volume);

    public void SetVoiceVolume(float volume) => VoiceManager.SetVolume(volume);

    public void SetBgmIsMuteState(bool isMute) => AudioSource?.Mute = isMute;

    public void SetSfxIsMuteState(bool isMute) => SfxPoolManager.SetMuteState(isMute);

    public void SetVoiceIsMuteState(bool isMute) => VoiceManager.SetMuteState(isMute);
}
