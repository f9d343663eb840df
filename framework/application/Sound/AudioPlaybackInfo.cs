using Keel.Audio;

namespace TarnRuntime.Manager.Sound;

/// <summary>A sound as content describes it: where its clip comes from and how it is played.</summary>
public abstract class AudioPlaybackInfo : DataAsset
{
    /// <summary>Volume over the clip, from its start at 0 to its end at 1.</summary>
    public Curve AnimationCurve { get; set; } = new(new CurveKey(0, 1), new CurveKey(1, 1));

    public SoundBusTypes SoundBusTypes { get; set; }

    /// <summary>Seconds. It is left to the caller: the pool starts a sound at once.</summary>
    public float Delay { get; set; }

    public bool Looped { get; set; }

    /// <summary>Whether the sound is refused when its clip has only just started.</summary>
    public bool PreventSimultaneousDuplicatePlayback { get; set; } = true;

    public void SetSoundBusType(SoundBusTypes soundBusTypes) => SoundBusTypes = soundBusTypes;

    public abstract Task<SoundClip?> GetAudioClip();
}
