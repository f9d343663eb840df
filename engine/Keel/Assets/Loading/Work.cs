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
