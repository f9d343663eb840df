namespace Keel.Animation;

/// <summary>
/// Clip players that feed a mixer that feeds an output. While it plays, it poses its output's objects once per frame.
/// It never moves a player's time: its owner does.
/// </summary>
public sealed class AnimationGraph : IStepped
{
    private static readonly Slot<StepList> s_playing = new(() => new StepList(FramePhase.Animators));

    private AnimationOutput? _output;

    /// <summary>The time that the graph and whoever steps it go by: real time, which goes on in a pause, or game time.</summary>
    public bool RealTime { get; set; }

    /// <summary>False once destroyed.</summary>
    public bool IsValid { get; private set; } = true;

    public bool IsPlaying { get; private set; }

    /// <summary>Called with the frame's seconds just before posing.</summary>
    internal Action<float>? Advancing { get; init; }

    bool IStepped.IsListed { get; set; }

    /// <summary>Binds the graph to the objects that <paramref name="target"/> animates.</summary>
    public AnimationOutput CreateOutput(Performer target) =>
        _output = new AnimationOutput(target ?? throw new ArgumentNullException(nameof(target)));

    public LayerMixer CreateMixer(int inputs) => new(this, inputs);

    public ClipPlayer CreatePlayer(Clip clip) => new(this, clip ?? throw new ArgumentNullException(nameof(clip)));

    public void Play()
    {
        IsPlaying = IsValid;
        if (IsPlaying)
            s_playing.Value.Add(this);
    }

    /// <summary>The objects stay as they were last posed.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Its mixers and players go with it.</summary>
    public void Destroy() => IsValid = IsPlaying = false;

    internal void Evaluate(float seconds)
    {
        Advancing?.Invoke(seconds);
        if (_output is { Source: { IsValid: true } mixer })
            _output.Target.Pose.Show(mixer, _output.Weight, seconds);
    }

    bool IStepped.Step(float gameTime, float realTime)
    {
        if (IsPlaying && _output is { Target.IsRunning: true })
            Evaluate(RealTime ? realTime : gameTime);
        return IsPlaying;
    }
}
