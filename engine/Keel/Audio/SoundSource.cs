namespace Keel.Audio;

/// <summary>
/// Plays one clip at a time, on real time whatever the time scale, and equally loud from anywhere in the scene.
/// It stops when it is disabled.
/// </summary>
public sealed class SoundSource : Component
{
    private SoundSamples? _samples;
    private double _time;
    private Voice? _voice;
    private SoundOutput? _heardOn;

    /// <summary>What the next <see cref="Play"/> plays.</summary>
    public SoundClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; set; } = 1;

    public bool Mute { get; set; }

    /// <summary>The mixer group that it sounds through; none goes straight to the device.</summary>
    [Transient]
    public SoundGroup? Output { get; set; }

    /// <summary>False while paused.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time => (float)_time;

    /// <summary>Starts <see cref="Clip"/> from its beginning.</summary>
    public void Play()
    {
        Stop();
        _samples = Clip?.Samples;
        Resume();
    }

    public void Pause()
    {
        _voice?.IsStopped = true;
        LetGo();
    }

    /// <summary>Goes on from where it was paused.</summary>
    public void Resume()
    {
        if (IsPlaying || !IsRunning || _samples is null)
            return;

        IsPlaying = true;
        SoundSystem.Current.Playing.Add(this);
    }

    public void Stop()
    {
        Pause();
        (_samples, _time) = (null, 0);
    }

    /// <summary>Passes this frame's settings on to the device, if there is one, and moves on by the frame.</summary>
    internal void Advance(float seconds, SoundOutput? output)
    {
        if (output is not null)
            Sound(_samples!, output);

        _time += seconds;
        if (_time < _samples!.Seconds)
            return;

        if (Loop)
            _time %= _samples.Seconds;
        else
        {
            // The device runs a little behind the clock, so the voice is left to play its last samples.
            LetGo();
            Stop();
        }
    }

    protected override void OnDisabled() => Stop();

    private void Sound(SoundSamples samples, SoundOutput output)
    {
        var gain = Mute ? 0 : Maths.Clamp01(Volume) * (Output?.Gain ?? 1);
        if (_voice is null || _heardOn != output)
            (_heardOn = output).Add(_voice = new Voice(samples, _time, gain, Loop));
        (_voice.Gain, _voice.Loops) = (gain, Loop);
    }

    private void LetGo()
    {
        if (IsPlaying)
            SoundSystem.Current.Playing.Remove(this);
        (IsPlaying, _voice) = (false, null);
    }
}
