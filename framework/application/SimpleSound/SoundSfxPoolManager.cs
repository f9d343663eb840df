using Keel.Audio;
using TarnRuntime.Manager.Sound;

namespace TarnRuntime.Application.Manager.Sound;

/// <summary>Hands out effect players. It makes as many as are wanted, but keeps only its first number idle.</summary>
public sealed class SoundSfxPoolManager
{
    private readonly SourcePool<SoundSfx> _pool;

    public SoundSfxPoolManager() => _pool = new(() => SoundSfx.Gen(this), player => player.Destroy());

    /// <summary>The parent of every player.</summary>
    public Transform? Transform { get; private set; }

    public void Init(BaseSoundManager soundManager, Transform transform, int initialSfxCount)
    {
        Transform = transform;
        _pool.Fill(initialSfxCount);
    }

    public SoundSfx Spawn(SoundClip clip, float volume, Vector3 pos, bool isLooping, Curve? curve = null)
    {
        var player = _pool.Take();
        player.VolumeCurve = curve;
        player.Play(clip, volume, pos, isLooping).Forget();
        return player;
    }

    public void Despawn(SoundSfx inst) => _pool.Return(inst);

    public void DisposeSfx(SoundSfx soundSfx) => _pool.Forget(soundSfx);

    /// <summary>Sets the volume of what plays now. A player with a curve goes back to its own at its next step.</summary>
    public void SetVolume(float getVolumeEffect)
    {
        foreach (var player in _pool.Active)
            player.IfAlive()?.SetVolume(getVolumeEffect);
    }

    /// <summary>Mutes or unmutes what plays now.</summary>
    public void SetMuteState(bool isMute)
    {
        foreach (var player in _pool.Active)
            player.IfAlive()?.SetMuteState(isMute);
    }
}
