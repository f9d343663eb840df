/*
 * Moves values from one list per engine, stepped in the Tweens phase. Creating a tween enters it
 * in the list at once, and the chained setters adjust it before its first step. Each step adds
 * frame time, turns the total into a loop and a progress within it, eases that and passes it to
 * the callback. Ending only clears IsRunning and completes the task; the list drops the tween
 * after a pass.
 */
using System.Runtime.CompilerServices;

namespace Keel;

/// <summary>
/// A value that moves over time, on game time and slowing towards its end unless told otherwise. It ends early when
/// its target is destroyed. Awaiting it waits for any end.
/// </summary>
public sealed class Tween
{
    /// <summary>A loop count without end.</summary>
    public const int Forever = -1;

    private static readonly Slot<List<Tween>> s_running = new(CreateList);

    private readonly KeelObject? _target;
    private readonly float _duration;
    private readonly Action<float> _apply;
    /// <summary>
    /// Made only when Ended is read while the tween runs, so a tween that nobody awaits needs no
    /// task.
    /// </summary>
    private TaskCompletionSource? _ended;
    private Ease _ease = Ease.OutQuad;
    private double _elapsed;
    private int _loops = 1;
    private bool _backAndForth;
    private bool _realTime;

    private Tween(KeelObject? target, float duration, Action<float> apply)
    {
        (_target, _duration, _apply) = (target, duration, apply);
        s_running.Value.Add(this);
    }

    public static int RunningCount => s_running.Value.Count(tween => tween.IsRunning);

    public bool IsRunning { get; private set; } = true;

    /// <summary>Completes when the tween ends, for whatever reason.</summary>
    public Task Ended => IsRunning ? (_ended ??= new()).Task : Task.CompletedTask;

    public static Tween Value(KeelObject? target, float from, float to, float seconds, Action<float> apply) =>
        new(target, seconds, t => apply(float.Lerp(from, to, t)));

    public static Tween Value(KeelObject? target, Vector3 from, Vector3 to, float seconds, Action<Vector3> apply) =>
        new(target, seconds, t => apply(Vector3.Lerp(from, to, t)));

    public Tween Eased(Ease ease)
    {
        _ease = ease;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> times in all, every second time backwards if asked.</summary>
    public Tween Looped(int count, bool backAndForth = false)
    {
        (_loops, _backAndForth) = (count, backAndForth);
        return this;
    }

    public Tween OnRealTime(bool realTime = true)
    {
        _realTime = realTime;
        return this;
    }

    /// <summary>Ends the tween where it is.</summary>
    public void Stop()
    {
        // Cleared before the task completes, since continuations may run inside TrySetResult and
        // should find the tween ended.
        IsRunning = false;
        _ended?.TrySetResult();
    }

    public TaskAwaiter GetAwaiter() => Ended.GetAwaiter();

    private static List<Tween> CreateList()
    {
        var tweens = new List<Tween>();
        Engine.Current.On(FramePhase.Tweens, () => StepAll(tweens));
        return tweens;
    }

    private static void StepAll(List<Tween> tweens)
    {
        // The count is taken up front, so a tween started by a callback gets its first step in the
        // next pass.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            try
            {
                tween.Step();
            }
            catch (Exception error)
            {
                ConsoleLog.Exception(error, tween._target);
                tween.Stop();
            }
        }
        tweens.RemoveAll(static tween => !tween.IsRunning);
    }

    private void Step()
    {
        // A destroyed target ends the tween before its callback could touch it.
        if (_target is { IsDestroyed: true })
            Stop();
        if (!IsRunning)
            return;

        _elapsed += Clock.FrameTimeOn(_realTime);

        // A duration of 0 or less finishes on the first step, even when looping forever, and so
        // never reaches the divisions below.
        var finished = _duration <= 0 || (_loops != Forever && _elapsed + ClockState.Tolerance >= _duration * _loops);
        // With a duration of 2 and 2.5 elapsed, loop is 1 and t is 0.25, or 0.75 when going back
        // and forth. A finished tween uses its last loop with t at 1, so two loops back and forth
        // end exactly on the start value.
        var loop = finished ? _loops - 1 : (int)(_elapsed / _duration);
        var t = finished ? 1 : (float)(_elapsed / _duration - loop);
        if (_backAndForth && loop % 2 == 1)
            t = 1 - t;
        _apply(_ease.Apply(t));

        if (finished)
            Stop();
    }
}
