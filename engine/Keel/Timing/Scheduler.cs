namespace Keel;

/// <summary>Holds the waits of one engine and resumes them in the order in which they began.</summary>
internal sealed class Scheduler
{
    private readonly List<Sleeper> _sleepers = [];
    private readonly List<Action> _atEndOfFrame = [];

    public MainThreadContext MainThread { get; } = new();

    public int Count => _sleepers.Count + _atEndOfFrame.Count;

    public void Add(in Sleeper sleeper) => _sleepers.Add(sleeper);

    public void AddAtEndOfFrame(Action resume) => _atEndOfFrame.Add(resume);

    public void ResumeDue(ClockState clock)
    {
        // Whatever is resumed may append new waits, which lie beyond this pass.
        var count = _sleepers.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var sleeper = _sleepers[i];
            if (sleeper.IsDue(clock))
                Resume(sleeper.Resume);
            else
                _sleepers[kept++] = sleeper;
        }
        _sleepers.RemoveRange(kept, count - kept);
    }

    public void ResumeAtEndOfFrame()
    {
        var count = _atEndOfFrame.Count;
        for (var i = 0; i < count; i++)
            Resume(_atEndOfFrame[i]);
        _atEndOfFrame.RemoveRange(0, count);
    }

    private void Resume(Action resume)
    {
        ConsoleLog.Guard(resume);
        MainThread.RunPosted();
    }

    /// <summary>A wait that ends once both its frame and its time have come, or when it is cancelled.</summary>
    public readonly record struct Sleeper(Action Resume, int Frame, double Time, bool RealTime, CancellationToken Token)
    {
        public bool IsDue(ClockState clock) =>
            Token.IsCancellationRequested
            || (clock.Frame >= Frame && clock.Now(RealTime) + ClockState.Tolerance >= Time);
    }
}
