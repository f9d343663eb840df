using TarnRuntime.Manager.Sound;

namespace ProjectRuntime.Core;

/// <summary>Plays a sound from when its object is enabled until the sound ends or the object is disabled.</summary>
public sealed class OnEnablePlaySound : Component
{
    private AudioSourceContainer? _audioSourceContainer;
    private int _playId;

    public required AudioPlaybackInfo AudioPlaybackInfo { get; set; }

    public bool IsLooping { get; set; }

    public bool DespawnWhenNotPlaying { get; set; } = true;

    /// <summary>Whether music fades in on real time. Without it, music that starts in a pause stays silent.</summary>
    public bool IgnoreTimeScale { get; set; }

    protected override void OnEnabled() => PlayAsync().Forget();

    protected override void OnDisabled() => StopOwnPlay();

    protected override void OnDestroyed() => StopOwnPlay();

    private async Task PlayAsync()
    {
        _audioSourceContainer = await SoundManager.Instance.PlayAudioPlaybackInfoAsync(
            AudioPlaybackInfo,
            IsLooping,
            Transform.Position,
            IgnoreTimeScale
        );
        if (!_audioSourceContainer.IsAlive())
            return;

        _playId = _audioSourceContainer.PlayId;
        _audioSourceContainer.DespawnWhenNotPlaying = DespawnWhenNotPlaying;
    }

    private void StopOwnPlay() => _audioSourceContainer?.DespawnPlay(_playId);
}
