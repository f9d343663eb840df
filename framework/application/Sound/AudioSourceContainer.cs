using Keel.Audio;

namespace TarnRuntime.Manager.Sound;

/// <summary>A pooled sound source that follows a volume curve, fades, and goes back to its pool when it ends.</summary>
public sealed class AudioSourceContainer : Component
{
    private readonly float _fadeDuration = 1;
    private SoundSource? _source;
    private AudioSourceContainerPoolManager? _pool;
    private bool _isDespawned;
    private Tween? _fade;

    public event Action<AudioSourceContainer>? OnDespawn;

    /// <summary>The fade, from 0 to 1; a factor on the curve.</summary>
    [Transient]
    public float Volume { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Changes with every play. Who means to stop a sound later compares it, as the container is reused.</summary>
    public int PlayId { get; private set; }

    public SoundBusTypes SoundBus { get; private set; }

    /// <summary>Volume over the clip, from its start at 0 to its end at 1.</summary>
    [Transient]
    public Curve? VolumeCurve { get; set; }

    /// <summary>The clip last played.</summary>
    public SoundClip? Clip { get; private set; }

    public bool DespawnWhenNotPlaying { get; set; } = true;

    /// <summary>Whether fades run on real time.</summary>
    public bool IgnoreTimeScale { get; set; }

    public static AudioSourceContainer Gen(AudioSourceContainerPoolManager audioSourceContainerPoolManager)
    {
        ArgumentNullException.ThrowIfNull(audioSourceContainerPoolManager);
        var host = SceneObject.Create<Transform>(
            nameof(AudioSourceContainer),
            audioSourceContainerPoolManager.Transform
        );
        var container = host.Add<AudioSourceContainer>();
        container._pool = audioSourceContainerPoolManager;
        container._source = host.Add<SoundSource>();
        host.SetActive(false);
        return container;
    }

    public void SetAudioMixerGroup(SoundGroup? audioMixerGroup) => _source.IfAlive()?.Output = audioMixerGroup;

    /// <summary>Starts a clip; on a music bus it fades in.</summary>
    public void Play(SoundClip clip, Vector3 pos, bool isLooping, SoundBusTypes soundBus, bool ignoreTimeScale)
    {
        // A fade left over from the last sound would turn this one down.
        _fade?.Stop();
        PlayId++;
        (Clip, IgnoreTimeScale, SoundBus) = (clip, ignoreTimeScale, soundBus);
        (IsPlaying, _isDespawned, Volume) = (true, false, 1);
        SceneObject.SetActive(true);
        Transform.Position = pos;
        if (soundBus.IsMusic())
            FadeIn();

        var source = _source ??= SceneObject.Add<SoundSource>();
        (source.Clip, source.Loop) = (clip, isLooping);
        source.Play();
        ApplyVolume(source);
    }

    public void FadeIn() => FadeVolume(1);

    /// <summary>Fades from silence, whatever the volume was.</summary>
    public void FadeVolume(float endVolume)
    {
        _fade?.Stop();
        Volume = 0;
        _fade = Tween.Value(this, 0, endVolume, _fadeDuration, volume => Volume = volume).OnRealTime(IgnoreTimeScale);
    }

    /// <summary>Silences the sound, and despawns it a fade's length of game time later.</summary>
    public async Task FadeOutAndStopAsync()
    {
        var playId = PlayId;
        FadeVolume(0);
        await Wait.Seconds(_fadeDuration);
        DespawnPlay(playId);
    }

    public void Stop()
    {
        _source.IfAlive()?.Pause();
        SceneObject.IfAlive()?.SetActive(false);
        IsPlaying = false;
    }

    /// <summary>Stops the sound and hands the container back; once per play.</summary>
    public void Despawn()
    {
        if (_isDespawned)
            return;

        _isDespawned = true;
        VolumeCurve = null;
        Stop();
        _pool?.Despawn(this);
        OnDespawn?.Invoke(this);
    }

    /// <summary>Despawns the container unless it has gone on to another sound since that <see cref="PlayId"/>.</summary>
    public void DespawnPlay(int playId)
    {
        if (this.IsAlive() && playId == PlayId)
            Despawn();
    }

    /// <summary>Leaves the pool for good, and destroys the whole object.</summary>
    public new void Destroy()
    {
        Stop();
        _pool?.CleanUp(this);
        _pool = null;
        SceneObject.Destroy();
    }

    protected override void OnFrame()
    {
        if (!IsPlaying)
            return;

        if (_source.IsAlive() && _source.IsPlaying)
            ApplyVolume(_source);
        else if (DespawnWhenNotPlaying)
            Despawn();
    }

    private void ApplyVolume(SoundSource source) =>
        source.Volume = Volume * (VolumeCurve?.Evaluate(source.Time / Clip!.Length) ?? 1);
}
