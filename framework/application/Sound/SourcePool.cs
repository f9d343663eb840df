namespace TarnRuntime.Manager.Sound;

/// <summary>Idle sound players, oldest first and never more than at the start, and the set of those handed out.</summary>
internal sealed class SourcePool<T>(Func<T> create, Action<T> destroy)
{
    private readonly List<T> _inactive = [];
    private readonly HashSet<T> _active = [];
    private int _initialSfxCount;

    public IReadOnlySet<T> Active => _active;

    public void Fill(int count)
    {
        for (var i = 0; i < count; i++)
            _inactive.Add(create());
        _initialSfxCount = count;
    }

    public T Take()
    {
        var player = _inactive.Count > 0 ? TakeOldest() : create();
        _active.Add(player);
        return player;
    }

    /// <summary>Keeps a player for the next sound; one too many, or one that was not handed out, is destroyed.</summary>
    public void Return(T player)
    {
        if (_active.Remove(player) && _inactive.Count < _initialSfxCount)
        {
            _inactive.Add(player);
            return;
        }

        destroy(player);
        while (_inactive.Count > _initialSfxCount)
            destroy(TakeOldest());
    }

    /// <summary>Makes sure that a destroyed player is never handed out.</summary>
    public void Forget(T player)
    {
        _active.Remove(player);
        _inactive.Remove(player);
    }

    private T TakeOldest()
    {
        var player = _inactive[0];
        _inactive.RemoveAt(0);
        return player;
    }
}
