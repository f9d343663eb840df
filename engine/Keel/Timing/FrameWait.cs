/*
 * Awaiting this hands the continuation to the current engine's scheduler, to be resumed a number
 * of frames later. If the token is already cancelled, nothing is queued and GetResult throws at
 * once.
 */
using System.Runtime.CompilerServices;

namespace Keel;

/// <summary>An awaitable number of frames; 0 stands for the end of this one.</summary>
public readonly struct FrameWait(int frames, CancellationToken token) : ICriticalNotifyCompletion
{
    public bool IsCompleted => token.IsCancellationRequested;

    public FrameWait GetAwaiter() => this;

    public void GetResult() => token.ThrowIfCancellationRequested();

    public void OnCompleted(Action continuation) => UnsafeOnCompleted(continuation);

    public void UnsafeOnCompleted(Action continuation)
    {
        var engine = Engine.Current;
        // The end-of-frame list takes no token, so a cancellation shows only on resumption.
        if (frames == 0)
            engine.Scheduler.AddAtEndOfFrame(continuation);
        else
            engine.Scheduler.Add(new(continuation, engine.Clock.Frame + frames, 0, false, token));
    }
}
