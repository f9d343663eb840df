namespace Keel;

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
