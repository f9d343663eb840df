namespace Keel;

/// <summary>
/// The waits of the main thread. Each but <see cref="EndOfFrame"/> resumes in a later frame, before <c>OnFrame</c>;
/// a cancelled one throws there.
/// </summary>
public static class Wait
{
    /// <summary>The waits that have begun and not yet ended.</summary>
    public static int PendingCount => Engine.Current.Scheduler.Count;

    /// <summary>Frames go on at time scale 0. This wait allocates nothing, so it suits a loop.</summary>
    public static FrameWait NextFrame(CancellationToken token = default) => new(1, token);

    public static FrameWait Frames(int count, CancellationToken token = default) => new(Math.Max(count, 1), token);

    /// <summary>Resumes after drawing and before destruction.</summary>
    public static FrameWait EndOfFrame(CancellationToken token = default) => new(0, token);

    /// <summary>Game time, which stands still in a pause.</summary>
    public static Task Seconds(float seconds, CancellationToken token = default) => Sleep(seconds, false, token);

    public static Task RealSeconds(float seconds, CancellationToken token = default) => Sleep(seconds, true, token);

    /// <summary>Asks at once, then once per frame.</summary>
    public static async Task Until(Func<bool> condition, CancellationToken token = default)
    {
        while (!condition())
            await NextFrame(token);
    }

    /// <summary>Goes on on a worker thread, where nothing of the scene may be touched.</summary>
    public static ThreadSwitch Worker() => new(null);

    public static ThreadSwitch MainThread() => new(Engine.Current);

    /// <summary>Lets a task run on its own. A failure is logged; a cancellation is not.</summary>
    public static void Forget(this Task task)
    {
        if (!task.IsCompletedSuccessfully)
            _ = Observe(task);
    }

    private static async Task Observe(Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
            // Whoever cancelled it knows.
        }
        catch (Exception error)
        {
            ConsoleLog.Exception(error);
        }
    }

    private static Task Sleep(float seconds, bool realTime, CancellationToken token)
    {
        var engine = Engine.Current;
        var source = new TaskCompletionSource();
        engine.Scheduler.Add(
            new(Finish, engine.Clock.Frame + 1, engine.Clock.Now(realTime) + seconds, realTime, token)
        );
        return source.Task;

        void Finish()
        {
            if (token.IsCancellationRequested)
                source.SetCanceled(token);
            else
                source.SetResult();
        }
    }
}
