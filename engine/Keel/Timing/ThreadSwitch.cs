using System.Runtime.CompilerServices;

namespace Keel;

/// <summary>An awaitable move to the main thread of <paramref name="engine"/>, or without one to a worker.</summary>
public readonly struct ThreadSwitch(Engine? engine) : INotifyCompletion
{
    public bool IsCompleted => engine is { IsMainThread: true };

    public ThreadSwitch GetAwaiter() => this;

    public void GetResult() { }

    public void OnCompleted(Action continuation)
    {
        if (engine is null)
            ThreadPool.QueueUserWorkItem(static resume => resume(), continuation, preferLocal: false);
        else
            engine.Scheduler.MainThread.Post(static resume => ((Action)resume!)(), continuation);
    }
}
