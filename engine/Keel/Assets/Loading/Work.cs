namespace Keel;

/// <summary>Starts pieces of loading.</summary>
public static class Work
{
    /// <summary>Work that a worker thread begins at once.</summary>
    public static Work<T> Start<T>(Func<T> job)
    {
        var work = new Work<T>(job);
        ThreadPool.UnsafeQueueUserWorkItem(static work => work.Run(), work, preferLocal: false);
        return work;
    }

    /// <summary>Work that needs the main thread, and is done when it is finished.</summary>
    public static Work<T> Later<T>(Func<T> job) => new(job);
}

/// <summary>A piece of loading. It ends only when the main thread finishes it, never at a moment of the worker's choosing.</summary>
public sealed class Work<T>
{
    private readonly Lazy<T> _result;
    private volatile bool _hasRun;

    internal Work(Func<T> job) => _result = new Lazy<T>(job);

    /// <summary>Raised once, inside <see cref="Finish"/>.</summary>
    public event Action<Work<T>>? Completed;

    public bool IsDone { get; private set; }

    public float Progress =>
        IsDone ? 1f
        : _hasRun ? 0.9f
        : 0f;

    /// <summary>Waits for the worker, or does the job here if none has begun. Throws what the job threw.</summary>
    public T Finish()
    {
        var result = _result.Value;
        if (!IsDone)
        {
            IsDone = true;
            Completed?.Invoke(this);
        }
        return result;
    }

    internal void Run()
    {
        try
        {
            _ = _result.Value;
        }
        catch (Exception)
        {
            // The lazy value keeps the failure, and Finish throws it where it can be handled.
        }
        _hasRun = true;
    }
}
