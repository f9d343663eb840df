using Keel.Audio;

namespace TarnRuntime.Application.Manager.Sound;

/// <summary>A pooled player of one effect, which goes back to its pool when the clip ends.</summary>
public sealed class SoundSfx : Component
{
    private readonly TimeSpan _span = TimeSpan.FromMilliseconds(10);
    private SoundSfxPoolManager? _soundSfxPoolManager;
    private TaskCompletionSource? _tcs;
    private bool _isDespawned;
    private bool _paused;

    public event Action<SoundSfx>? OnDespawn;

    /// <summary>Volume over the clip, from its start at 0 to its end at 1.</summary>
    [Transient]
    public Curve? VolumeCurve { get; set; }

    /// <summary>The clip last played.</summary>
    public SoundClip? Clip { get; private set; }

    /// <summary>True from <see cref="Play"/> to <see cref="Stop"/>, through any pause.</summary>
    public bool IsPlaying { get; private set; }

    private SoundSource Source => field ??= Require<SoundSource>();

    public static SoundSfx Gen(SoundSfxPoolManager soundSfxPoolManager)
    {
        var host = SceneObject.Create<Transform>(nameof(SoundSfx), soundSfxPoolManager.Transform);
        host.SetActive(false);
        host.Add<SoundSource>();
        return host.Add(new SoundSfx { _soundSfxPoolManager = soundSfxPoolManager });
    }

    /// <summary>Plays a clip, and completes when it has ended or was despawned.</summary>
    public async Task Play(SoundClip clip, float getVolumeEffect, Vector3 pos, bool isLooping)
    {
        (Clip, IsPlaying, _isDespawned, _paused) = (clip, true, false, false);
        _tcs?.TrySetResult();
        var despawned = (_tcs = new TaskCompletionSource()).Task;
        SceneObject.SetActive(true);
        Transform.Position = pos;
        (Source.Clip, Source.Loop, Source.Volume) = (clip, isLooping, getVolumeEffect);
        Source.Play();

        // Once despawned, the player may be on another sound by the next step, which this loop must leave alone.
        while (!despawned.IsCompleted && Source.IsAlive() && (Source.IsPlaying || _paused))
        {
            if (VolumeCurve is not null)
                Source.Volume = VolumeCurve.Evaluate(Source.Time / clip.Length) * getVolumeEffect;
            await Wait.Seconds((float)_span.TotalSeconds);
        }

        if (!despawned.IsCompleted)
            Despawn();
    }

    public void SetVolume(float volume) => Source.Volume = volume;

    public void SetMuteState(bool isMute) => Source.Mute = isMute;

    /// <summary>Lets a looping sound end after its current pass.</summary>
    public void SetLoopDisabled() => Source.Loop = false;

    public void Stop()
    {
        Source.IfAlive()?.Pause();
        SceneObject.IfAlive()?.SetActive(false);
        IsPlaying = false;
    }

    public void Pause()
    {
        _paused = true;
        Source.Pause();
    }

    public void UnPause()
    {
        _paused = false;
        Source.Resume();
    }

    /// <summary>Stops the sound and hands the player back; once per play.</summary>
    public void Despawn()
    {
        if (_isDespawned)
            return;

        (VolumeCurve, _isDespawned) = (null, true);
        _tcs?.TrySetResult();
        Stop();

        // Unmuting reaches only the players that are handed out, so an idle one would stay mute for good.
        Source.Mute = false;
        _soundSfxPoolManager?.Despawn(this);
        OnDespawn?.Invoke(this);
    }

    /// <summary>Leaves the pool for good, and destroys the whole object.</summary>
    public new void Destroy()
    {
        Stop();
        _soundSfxPoolManager?.DisposeSfx(this);
        _soundSfxPoolManager = null;
        SceneObject.Destroy();
    }
}
