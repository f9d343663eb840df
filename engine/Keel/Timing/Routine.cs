/*
 * Steps iterators on behalf of components, from one list per engine that runs in the Routines
 * phase. The constructor takes the first step itself, and only a routine that is still running
 * afterwards joins the list. Stopping, finishing, failing or a changed owner generation merely
 * turns IsRunning false; the entry is dropped at the end of a later StepAll.
 */
using System.Collections;

namespace Keel;

/// <summary>
/// An iterator stepped once per frame. It yields null to wait a frame, or a <see cref="RoutineWait"/>, and stops when
/// its component is destroyed or its object is deactivated.
/// </summary>
public sealed class Routine
{
    private static readonly Slot<List<Routine>> s_running = new(CreateList);

    private readonly Component _owner;
    private readonly IEnumerator _steps;
    private readonly int _generation;
    private int _steppedInFrame;
    private bool _ended;

    internal Routine(Component owner, IEnumerator steps)
    {
        (_owner, _steps, _generation) = (owner, steps, owner.RoutineGeneration);
        Step(first: true);
        if (IsRunning)
            s_running.Value.Add(this);
    }

    public bool IsRunning => !_ended && _owner.RoutineGeneration == _generation;

    public void Stop() => _ended = true;

    private static List<Routine> CreateList()
    {
        var routines = new List<Routine>();
        Engine.Current.On(FramePhase.Routines, () => StepAll(routines));
        return routines;
    }

    private static void StepAll(List<Routine> routines)
    {
        var frame = Clock.Frame;
        // Count is read anew each time, so routines started during the pass are reached too; the
        // frame check keeps them from a second step.
        for (var i = 0; i < routines.Count; i++)
            if (routines[i].IsRunning && routines[i]._steppedInFrame != frame)
                routines[i].Step(first: false);
        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    private void Step(bool first)
    {
        _steppedInFrame = Clock.Frame;
        try
        {
            if (!first && _steps.Current is RoutineWait { KeepWaiting: true })
                return;

            // Goes straight on past waits that are already over, but null or an unfinished wait
            // ends the loop until a later frame.
            do _ended |= !_steps.MoveNext();
            while (IsRunning && _steps.Current is RoutineWait { KeepWaiting: false });
        }
        catch (Exception error)
        {
            _ended = true;
            ConsoleLog.Exception(error, _owner);
        }
    }
}
