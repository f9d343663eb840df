using System.Collections.Concurrent;

namespace Keel;

/// <summary>Brings continuations back to the main thread. One that is already there runs at once and never comes here.</summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();

    public override void Post(SendOrPostCallback d, object? state) => _posted.Enqueue((d, state));

    public override SynchronizationContext CreateCopy() => this;

    public void RunPosted()
    {
        while (_posted.TryDequeue(out var posted))
        {
            try
            {
                posted.Callback(posted.State);
            }
            catch (Exception error)
            {
                ConsoleLog.Exception(error);
            }
        }
    }
}
