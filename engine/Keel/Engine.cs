namespace Keel;

/// <summary>One running game. It belongs to the thread that made it, which becomes its main thread.</summary>
public sealed partial class Engine : IDisposable
{
    [ThreadStatic]
    private static Engine? s_onThisThread;

    // Follows work onto worker threads, which may still want to log or to come back.
    private static readonly AsyncLocal<Engine?> s_inThisFlow = new();
    private static int s_slotCount;

    private readonly List<IDisposable> _filledSlots = [];
    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private IDisposable?[] _slots = new IDisposable?[128];
    private bool _disposed;

    public Engine(EngineOptions options)
    {
        if (s_onThisThread is not null)
            throw new InvalidOperationException("This thread already runs an engine.");

        Options = options;
        s_onThisThread = s_inThisFlow.Value = this;
        SynchronizationContext.SetSynchronizationContext(Scheduler.MainThread);
    }

    public static Engine Current =>
        s_onThisThread ?? s_inThisFlow.Value ?? throw new InvalidOperationException("No engine is running.");

    public EngineOptions Options { get; }

    public bool IsMainThread => s_onThisThread == this;

    public bool IsQuitting { get; private set; }

    internal Lock SlotLock { get; } = new();
    internal ClockState Clock { get; } = new();
    internal Scheduler Scheduler { get; } = new();
    internal Lifecycle Lifecycle { get; } = new();

    /// <summary>Tells every awake component, once, that the application is ending. The host then stops the frames.</summary>
    public void Quit()
    {
        if (IsQuitting)
            return;

        IsQuitting = true;
        foreach (var component in World.FindAll<Component>())
            component.Quit();
    }

    /// <summary>Quits, destroys every object and shuts the services down, newest first.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;

        _disposed = true;
        try
        {
            Quit();
            World.DestroyEverything();
            for (var i = _filledSlots.Count - 1; i >= 0; i--)
                _filledSlots[i].Dispose();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(_outerContext);
            s_onThisThread = s_inThisFlow.Value = null;
        }
    }

    internal static int ReserveSlot() => Interlocked.Increment(ref s_slotCount) - 1;

    internal IDisposable? ReadSlot(int index)
    {
        var slots = _slots;
        return index < slots.Length ? slots[index] : null;
    }

    internal IDisposable FillSlot(int index, IDisposable cell)
    {
        lock (SlotLock)
        {
            if (index >= _slots.Length)
                Array.Resize(ref _slots, index * 2);
            _filledSlots.Add(cell);
            return _slots[index] = cell;
        }
    }
}
