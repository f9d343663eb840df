namespace Keel.Testing;

/// <summary>Waits for what other threads do. Frames go on but the clock stands, so a slow machine changes no outcome.</summary>
public static class WorkerWaits
{
    private static readonly TimeSpan s_hung = TimeSpan.FromMinutes(1);

    public static void RunUntilWorkers(this Stage stage, Func<bool> condition)
    {
        var ended = SpinWait.SpinUntil(
            () =>
            {
                stage.Engine.RunFrame(0);
                return condition();
            },
            s_hung
        );
        if (!ended)
            throw new TimeoutException("The workers seem to hang.");
    }

    public static T AwaitWorkers<T>(this Stage stage, Task<T> task)
    {
        stage.RunUntilWorkers(() => task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }
}
