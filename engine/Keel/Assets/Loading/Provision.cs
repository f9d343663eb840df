namespace Keel;

/// <summary>One location being provided, shared by everything that asked for it. Its provider completes it.</summary>
public sealed class Provision
{
    private bool _isStarted;

    internal Provision(AssetStore store, AssetLocation location, Provision[] needs) =>
        (Store, Location, Needs) = (store, location, needs);

    public AssetStore Store { get; }

    public AssetLocation Location { get; }

    /// <summary>What the location's dependencies yielded, in their order; null for one that failed.</summary>
    public IEnumerable<object?> Dependencies => Needs.Select(need => need.Result);

    /// <summary>Names the first dependency that failed, and says why; null when none did.</summary>
    public DependencyFailedException? DependencyError =>
        Array.Find(Needs, need => need.Error is not null) is { } failed
            ? new(failed.Location.Key, failed.Error!)
            : null;

    /// <summary>How far the provider has come, from 0 to 1.</summary>
    public Func<float>? ProgressCallback { get; set; }

    public Func<DownloadProgress>? DownloadCallback { get; set; }

    /// <summary>
    /// Finishes whatever can be finished without another frame, and answers whether the provision is complete. It is
    /// called when a caller blocks, and every frame after the first, so that local loads take the same time in every run.
    /// </summary>
    public Func<bool>? WaitCallback { get; set; }

    public bool IsDone { get; private set; }

    internal object? Result { get; private set; }

    internal Exception? Error { get; private set; }

    internal Provision[] Needs { get; }

    /// <summary>References taken by callers and not yet given back.</summary>
    internal int Holders { get; set; }

    /// <summary>Provisions and unfinished loads that rest on this one.</summary>
    internal int Dependants { get; set; }

    internal float Progress =>
        IsDone ? 1f : (Needs.Sum(need => need.Progress) + (ProgressCallback?.Invoke() ?? 0f)) / (Needs.Length + 1);

    public void Complete(object? result) => End(result, null);

    public void Fail(Exception error) => End(null, error);

    /// <summary>Reads the location's asset from the bytes of its baked file, on a worker if its type allows.</summary>
    public Work<object> Read(Func<byte[]> fetch)
    {
        if (DependencyError is { } error)
            throw error;

        var type = Location.Type;
        var assets = Dependencies.Where(dependency => dependency is not IBundleHolder).ToArray();
        AssetSource Source() => new(Location.Key, fetch(), assets!, Location.Details);
        return Document.Describes(type)
            ? Work.Later(() => Document.Read(type, Source()))
            : Work.Start(() => Store.OnReadOnWorker(BakedTypes.ReaderOf(type)(Source())));
    }

    /// <summary>Hands the provision to its provider as soon as all that it needs has ended.</summary>
    internal void TryStart()
    {
        if (_isStarted || !Array.TrueForAll(Needs, need => need.IsDone))
            return;
        _isStarted = true;
        Guard(() => Location.Provider.Provide(this));
    }

    /// <summary>Finishes all local work, and answers false when a download is still under way.</summary>
    internal bool TryFinish()
    {
        if (IsDone)
            return true;
        foreach (var need in Needs)
            need.TryFinish();
        TryStart();
        if (!IsDone && WaitCallback is not null)
            Guard(() => WaitCallback());
        return IsDone;
    }

    private void Guard(Action step)
    {
        try
        {
            step();
        }
        catch (Exception error)
        {
            Fail(error);
        }
    }

    private void End(object? result, Exception? error)
    {
        if (IsDone)
            return;
        (IsDone, Result, Error) = (true, result, error);
        Store.OnEnded(this);
    }
}
