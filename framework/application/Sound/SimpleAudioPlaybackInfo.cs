using Keel.Audio;

namespace TarnRuntime.Manager.Sound;

/// <summary>A sound of one clip, which is loaded with it.</summary>
public sealed class SimpleAudioPlaybackInfo : AudioPlaybackInfo
{
    [Content(Required = true)]
    public SoundClip? AudioClip { get; set; }

    public void SetAudioClip(SoundClip? audioClip) => AudioClip = audioClip;

    public override Task<SoundClip?> GetAudioClip() => Task.FromResult(AudioClip);
}
