namespace Keel.Animation;

/// <summary>One play of a clip in an <see cref="AnimationGraph"/>.</summary>
public sealed class ClipPlayer
{
    private readonly AnimationGraph _graph;
    private float? _start;
    private float? _posedAt;
    private bool _cuts;
    private bool _destroyed;

    internal ClipPlayer(AnimationGraph graph, Clip clip) => (_graph, Clip) = (graph, clip);

    public Clip Clip { get; }

    /// <summary>Seconds into the clip. Past the end a looping clip starts over, and any other holds its last pose.</summary>
    public float Time
    {
        get;
        set
        {
            field = value;
            _start ??= NormalizedTime;
        }
    }

    /// <summary><see cref="Time"/> in lengths of the clip.</summary>
    public float NormalizedTime => Time / Clip.Length;

    /// <summary>Tells whoever steps the player to leave its time alone.</summary>
    public bool IsPaused { get; private set; }

    public bool IsValid => !_destroyed && _graph.IsValid;

    /// <summary>The normalised time that was set first.</summary>
    internal float Start => _start ?? 0;

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    public void Destroy() => _destroyed = true;

    /// <summary>Has the clip appear at once, without its fade.</summary>
    internal void Cut() => _cuts = true;

    internal bool TakeCut()
    {
        var cuts = _cuts;
        _cuts = false;
        return cuts;
    }

    /// <summary>The normalised time at which this was last asked; at first, a hair before the start.</summary>
    internal float TakeStretch()
    {
        var from = _posedAt ?? Start - 1e-5f;
        _posedAt = NormalizedTime;
        return from;
    }
}
