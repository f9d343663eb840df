namespace Keel;

/// <summary>A caller's request, which holds one reference on what it asked for until it is released.</summary>
public abstract class Load
{
    private readonly AssetStore _store;
    private bool _isReleased;
    private bool _isHolding = true;

    private protected Load(AssetStore store, Provision[] provisions)
    {
        (_store, Provisions) = (store, provisions);
        foreach (var provision in provisions)
        {
            provision.Holders++;
            provision.Dependants++;
        }
    }

    public bool IsDone { get; private set; }

    /// <summary>Why the load failed; null while it runs and when it succeeded.</summary>
    public Exception? Error { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public float Progress => IsDone || Provisions.Length == 0 ? 1f : Provisions.Average(each => each.Progress);

    internal Provision[] Provisions { get; }

    /// <summary>Gives the reference back. A load that is still running goes on, and ends holding nothing.</summary>
    public void Release()
    {
        if (_isReleased)
            throw new InvalidOperationException("The load has already been released.");
        _isReleased = true;
        LetGo();
    }

    /// <summary>Ends the load unless it has to wait for a download, and answers whether it has ended.</summary>
    internal bool TryEnd()
    {
        var isReady = true;
        foreach (var provision in Provisions)
            isReady &= provision.TryFinish();
        if (!isReady || IsDone)
            return IsDone;

        IsDone = true;
        Error = Array.Find(Provisions, provision => provision.Error is not null)?.Error;
        foreach (var provision in Provisions)
            provision.Dependants--;
        if (!_isHolding)
            Array.ForEach(Provisions, _store.DropIfSpent);
        OnEnded();
        return true;
    }

    /// <summary>Gives the reference back for a caller who gets nothing to give back, and may yet release the load.</summary>
    internal void LetGo()
    {
        if (!_isHolding)
            return;
        _isHolding = false;
        Array.ForEach(Provisions, _store.GiveBack);
    }

    private protected virtual void OnEnded() { }
}
