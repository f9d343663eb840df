/*
 * Checks how waits, tasks, routines and tweens advance with the stage's clock, and how they end.
 * Each test starts them on a Stage, moves time with Step or Run, and then looks at task completion
 * or at a captured variable. Nothing timed progresses between those calls, which makes frame-exact
 * checks possible.
 */
using System.Collections;
using Keel.Tests.Scenes;

namespace Keel.Tests.Timing;

public sealed class WaitTests
{
    private static CancellationToken Never => CancellationToken.None;

    [Fact]
    public void A_pause_holds_game_time_but_not_real_time()
    {
        using var stage = new Stage();
        // The order matters: game time and real time alternate, which gives the false, true
        // pattern below.
        Task[] waits =
        [
            Wait.Seconds(1, Never),
            Wait.RealSeconds(1, Never),
            Tween.Value(null, 0, 1, 1, _ => { }).Ended,
            Tween.Value(null, 0, 1, 1, _ => { }).OnRealTime().Ended,
        ];

        Clock.TimeScale = 0;
        stage.Run(1);
        Assert.Equal([false, true, false, true], waits.Select(wait => wait.IsCompleted));

        Clock.TimeScale = 1;
        // The paused second counts for nothing: the game-time waits need 60 full steps from here,
        // so 59 leave them one short.
        stage.Step(59);
        Assert.Equal([false, true, false, true], waits.Select(wait => wait.IsCompleted));
        stage.Step();
        Assert.All(waits, wait => Assert.True(wait.IsCompleted));
    }

    [Fact]
    public void A_forgotten_task_logs_its_failure_but_not_its_cancellation()
    {
        using var stage = new Stage();
        using var source = new CancellationTokenSource();
        // Cancelled long before its 100 seconds are up, so the await throws and the
        // InvalidDataException is never reached.
        FailAfter(100, source.Token).Forget();
        FailAfter(0, Never).Forget();

        source.Cancel();
        stage.Step();

        Assert.Contains("after 0", Assert.Single(stage.TakeErrors()));
        // A cancelled wait must also leave the pending list, not linger until its time.
        Assert.Equal(0, Wait.PendingCount);

        static async Task FailAfter(float seconds, CancellationToken token)
        {
            await Wait.Seconds(seconds, token);
            throw new InvalidDataException($"after {seconds}");
        }
    }

    [Fact]
    public void A_continuation_runs_at_once_on_the_main_thread_and_can_visit_a_worker()
    {
        using var stage = new Stage();
        var source = new TaskCompletionSource();
        var onMainThread = new List<bool>();
        var trip = Trip();

        source.SetResult();
        // No frame has run yet, so the first entry must have been added inside SetResult. The
        // exact count is left open because the worker may already have added the next one.
        Assert.NotEmpty(onMainThread);
        // The worker takes its own time, so the number of steps is not fixed.
        while (!trip.IsCompleted)
            stage.Step();

        Assert.Equal([true, false, true], onMainThread);

        async Task Trip()
        {
            await source.Task;
            onMainThread.Add(Engine.Current.IsMainThread);
            await Wait.Worker();
            onMainThread.Add(Engine.Current.IsMainThread);
            await Wait.MainThread();
            onMainThread.Add(Engine.Current.IsMainThread);
        }
    }

    [Fact]
    public void A_routine_stops_for_good_with_its_object()
    {
        using var stage = new Stage();
        var probe = stage.Add<Probe>();
        var laps = 0;
        probe.StartRoutine(Laps());

        stage.Run(1.1f);
        probe.SceneObject.SetActive(false);
        probe.SceneObject.SetActive(true);
        stage.Run(2);

        // Laps begin at 0, 0.5 and 1 second, so 1.1 seconds give 3. Switching the object off ends
        // the routine, and switching it on again does not resume it.
        Assert.Equal(3, laps);

        IEnumerator Laps()
        {
            for (laps = 1; ; laps++)
                yield return RoutineWait.Seconds(0.5f);
        }
    }

    [Fact]
    public void A_tween_ends_with_its_target_and_so_does_the_wait_for_it()
    {
        using var stage = new Stage();
        var target = new SceneObject("it").Transform;
        var ended = target.TweenZ(10, 1).Ended;

        stage.Run(0.5f);
        target.SceneObject.DestroyNow();
        stage.Step();

        // Halfway through, a linear tween would stand at 5; 7.5 fits an ease-out of 1 - 0.5² =
        // 0.75. The step after the destruction adds nothing.
        Assert.Equal(7.5f, target.Position.Z, 1e-3);
        // IsCompleted also holds for a cancelled or failed task, so this checks only that nobody
        // waits for good.
        Assert.True(ended.IsCompleted);
    }

    [Theory]
    [InlineData(1, false, 0.25f, 0.25f)]
    [InlineData(1, false, 3f, 1)]
    [InlineData(Tween.Forever, false, 5.25f, 0.25f)]
    [InlineData(Tween.Forever, true, 5.25f, 0.75f)]
    [InlineData(2, true, 9f, 0)]
    public void A_tween_loops_as_asked(int loops, bool backAndForth, float seconds, float expected)
    {
        using var stage = new Stage();
        var value = 0f;
        // Linear keeps the numbers plain: 5.25 seconds is a quarter into the sixth pass, which
        // runs backwards when going back and forth, giving 0.75. Each direction counts as one
        // loop, so two end at 0.
        Tween.Value(null, 0, 1, 1, t => value = t).Eased(Ease.Linear).Looped(loops, backAndForth);

        stage.Run(seconds);

        Assert.Equal(expected, value, 1e-3);
    }

    [Fact]
    public void Curves_pass_through_their_keys_and_eases_have_no_jumps()
    {
        Vector2[] points = [new(0, 0), new(1, 2), new(3, 0)];
        float[] times = [-1, 0.5f, 1, 2.5f, 9];
        Assert.Equal([0, 1, 2, 0.5f, 0], times.Select(Curve.Linear(points).Evaluate));
        // These values match a cubic Hermite curve whose middle slope is that between its
        // neighbours, here 0, and whose end slopes are those of the end segments, 2 and -1. At 0.5
        // this gives 1 + 2/8 = 1.25.
        Assert.Equal([0, 1.25f, 2, 0.59375f, 0], times.Select(Curve.Smooth(points).Evaluate));

        foreach (var ease in Enum.GetValues<Ease>())
        {
            // A change of at most 0.02 per thousandth rules out jumps; the end values are not
            // checked here.
            for (var i = 0; i < 1000; i++)
                Assert.Equal(ease.Apply(i / 1000f), ease.Apply((i + 1) / 1000f), 0.02);
        }
    }
}
