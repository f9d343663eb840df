namespace Keel.Animation;

/// <summary>Plays clips by name, one after another, for an object that needs no chart.</summary>
public sealed class ClipRunner : Performer
{
    private readonly Queue<Clip> _queue = [];

    public Clip[] Clips { get; init; } = [];

    /// <summary>Starts the first clip each time that it is enabled.</summary>
    public bool PlaysOnEnable { get; set; } = true;

    private Clip? Playing => Player is { } player && !HasEnded(player) ? player.Clip : null;

    /// <summary>Starts the clip now and forgets those that were queued.</summary>
    public void Play(string name)
    {
        _queue.Clear();
        Begin(Find(name), fade: Playing is not null);
    }

    /// <summary>Starts the clip when all before it have ended.</summary>
    public void Queue(string name)
    {
        if (Playing is null && _queue.Count == 0)
            Play(name);
        else
            _queue.Enqueue(Find(name));
    }

    /// <summary>True from when the clip is started or queued until it has ended.</summary>
    public bool IsPlaying(string name)
    {
        foreach (var queued in _queue)
            if (queued.Name == name)
                return true;
        return Playing?.Name == name;
    }

    protected override void OnEnabled()
    {
        if (PlaysOnEnable && Player is null && Clips is [var first, ..])
            Begin(first, fade: false);
    }

    protected override void OnDisabled()
    {
        _queue.Clear();
        Begin(null, fade: false);
    }

    private protected override void Choose(ClipPlayer current)
    {
        if (HasEnded(current) && _queue.TryDequeue(out var next))
            Begin(next, fade: true);
    }

    private static bool HasEnded(ClipPlayer player) => !player.Clip.Loops && player.NormalizedTime >= 1;

    private Clip Find(string name) =>
        Array.Find(Clips, clip => clip.Name == name) ?? throw new ArgumentException($"{Name} has no clip {name}.");
}
