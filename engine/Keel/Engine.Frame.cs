/*
 * Drives one frame in a fixed order: the clock, input, physics steps, scripts, then the services
 * that depend on them. Services join through On, and Run calls them phase by phase. End-of-frame
 * waits resume before doomed objects are destroyed.
 */
namespace Keel;

public sealed partial class Engine
{
    private readonly List<Action>[] _services = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];

    /// <summary>Has <paramref name="step"/> run at that point of every frame, after those added before it.</summary>
    public void On(FramePhase phase, Action step) => _services[(int)phase].Add(step);

    /// <summary>Runs one frame that took <paramref name="seconds"/> of real time.</summary>
    public void RunFrame(float seconds)
    {
        Clock.Advance(seconds);

        Run(FramePhase.Events);
        Run(FramePhase.Pointers);
        // May run several times or not at all in a frame, so Contacts steps must not count on one
        // call per frame.
        while (Clock.TakePhysicsStep())
        {
            Lifecycle.PhysicsStep.Run();
            Run(FramePhase.Contacts);
        }

        Lifecycle.StartNewComponents();
        Run(FramePhase.Loads);
        Scheduler.ResumeDue(Clock);
        Lifecycle.Frame.Run();
        Run(FramePhase.Routines);
        Run(FramePhase.Tweens);
        Run(FramePhase.Animators);
        Run(FramePhase.Particles);

        Lifecycle.LateFrame.Run();
        Run(FramePhase.Cameras);
        Run(FramePhase.Layout);
        Run(FramePhase.Sound);
        Run(FramePhase.Drawing);

        Scheduler.ResumeAtEndOfFrame();
        Lifecycle.DestroyDoomed();
    }

    private void Run(FramePhase phase)
    {
        var steps = _services[(int)phase];
        // Indexing, unlike foreach, tolerates a step that adds another to this phase; Guard keeps
        // one failure from stopping the rest.
        for (var i = 0; i < steps.Count; i++)
            ConsoleLog.Guard(steps[i]);
        Scheduler.MainThread.RunPosted();
    }
}
