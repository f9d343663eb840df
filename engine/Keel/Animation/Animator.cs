namespace Keel.Animation;

/// <summary>Plays an <see cref="AnimatorChart"/>, from its first state each time that it is enabled.</summary>
public sealed class Animator : Performer
{
    private readonly HashSet<int> _raisedFlags = [];

    public AnimatorChart? Chart
    {
        get;
        set
        {
            field = value;
            Begin(IsRunning ? FirstState : null, fade: false);
        }
    }

    /// <summary>The chart's clips, in the order of its states.</summary>
    public IReadOnlyList<Clip> Clips => Chart?.States ?? [];

    private Clip? FirstState => Clips is [var first, ..] ? first : null;

    /// <summary>The number that stands for the name of a flag or a state; the same in every run.</summary>
    public static int IdOf(string name)
    {
        var hash = 2166136261;
        foreach (var letter in name)
            hash = (hash ^ letter) * 16777619;
        return (int)hash;
    }

    public void SetFlag(int id, bool raised) => _ = raised ? _raisedFlags.Add(id) : _raisedFlags.Remove(id);

    public void SetFlag(string name, bool raised) => SetFlag(IdOf(name), raised);

    public bool GetFlag(int id) => _raisedFlags.Contains(id);

    /// <summary>Cuts to the start of a state. An unknown one is logged as an error.</summary>
    public void Play(string state) => Enter(state, fade: false);

    /// <summary>Cuts to the start of the current state, or without one of the first.</summary>
    public void Replay() => Begin(Player?.Clip ?? FirstState, fade: false);

    /// <summary>Leaves the objects as they are until a state is played.</summary>
    public void Stop() => Begin(null, fade: false);

    /// <summary>Where the animator stands. A chart has a single layer, 0.</summary>
    public PlayingState CurrentState(int layer = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(layer, 0);
        return Player is { } player ? new PlayingState(player.Clip, player.NormalizedTime) : default;
    }

    /// <summary>Starts over: the objects at rest, no flag raised, the first state about to begin.</summary>
    public void Rebind()
    {
        ForgetPose();
        _raisedFlags.Clear();
        Begin(FirstState, fade: false);
    }

    /// <summary>Moves on by so many seconds and poses the objects now, outside the frame's own step.</summary>
    public void Update(float seconds) => Graph.Evaluate(seconds);

    protected override void OnEnabled()
    {
        if (Player is null)
            Begin(FirstState, fade: false);
    }

    protected override void OnDisabled() => Stop();

    private protected override void Choose(ClipPlayer current)
    {
        foreach (var transition in Chart?.Transitions ?? [])
        {
            if (transition.IsDue(this, current))
            {
                Enter(transition.To, fade: true);
                return;
            }
        }
    }

    private void Enter(string state, bool fade)
    {
        if (Chart?.Find(state) is { } clip)
            Begin(clip, fade);
        else
            ConsoleLog.Error($"The animator of {Name} has no state {state}.", this);
    }
}
