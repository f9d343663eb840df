/*
 * Checks the order, timing, error handling and memory cost of an engine frame. A test fills a
 * Stage with components, advances it by hand with Step, and compares what the callbacks recorded.
 * Probe supplies the recorded calls as strings, and its Hook lets a test react inside a callback.
 * Whatever happens before the measured frame has to be dropped or left out of the count first.
 */
using System.Collections;
using Keel.Tests.Scenes;

namespace Keel.Tests.Timing;

public sealed class FrameTests
{
    [Fact]
    public void A_frame_runs_its_steps_in_order()
    {
        // A frame as long as one physics step makes "physics" appear exactly once in the expected
        // list.
        using var stage = new Stage { FrameTime = Clock.PhysicsStep };
        var probe = stage.Add<Probe>();
        stage.Step();
        // A fresh list drops the calls of the first step; all the callbacks below write into this
        // same list.
        var calls = probe.Calls = [];

        foreach (
            var phase in new[]
            {
                FramePhase.Pointers,
                FramePhase.Contacts,
                FramePhase.Animators,
                FramePhase.Layout,
                FramePhase.Drawing,
            }
        )
            stage.Engine.On(phase, () => calls.Add(phase.ToString()));
        // Added after the first step, so its start falls into the measured frame; other calls are
        // filtered out.
        stage.Add(new Probe { Hook = (_, call) => calls.AddRange(call == "start" ? [call] : []) });
        probe.StartRoutine(Steps());
        Tween.Value(null, 0, 1, 1, _ => calls.Add("tween"));
        Waits().Forget();
        // Destroyed before the step, yet its frame calls still come and "disabled destroyed" close
        // the list, as destruction waits for the frame's end.
        probe.Destroy();
        stage.Step();

        Assert.Equal(
            "Pointers physics Contacts start task frame routine tween Animators late Layout Drawing end disabled destroyed",
            string.Join(' ', calls)
        );

        IEnumerator Steps()
        {
            yield return null;
            calls.Add("routine");
        }

        async Task Waits()
        {
            await Wait.NextFrame();
            calls.Add("task");
            await Wait.EndOfFrame();
            calls.Add("end");
        }
    }

    [Theory]
    [InlineData(1 / 60f, 1f, 60, 1f, 50)]
    [InlineData(1 / 240f, 0.5f, 240, 0.5f, 25)]
    [InlineData(5f, 1f, 2, 0.2f, 10)] // A hitch is clamped.
    [InlineData(1 / 60f, 0f, 60, 0f, 0)]
    public void Game_time_and_physics_steps_follow_the_time_scale(
        float frameTime,
        float scale,
        int frames,
        float time,
        int steps
    )
    {
        using var stage = new Stage();
        var probe = stage.Add<Probe>();
        // A frame of zero length gets the probe's first calls over without advancing game time.
        stage.Engine.RunFrame(0);
        probe.Calls.Clear();

        (Clock.TimeScale, stage.FrameTime) = (scale, frameTime);
        // With a step of 0.02 s, 240 frames of 1/240 s at scale 0.5 give 0.5 s and 25 steps.
        // Frames of 5 s count as 0.1 s, so two give 0.2 s and 10 steps.
        stage.Step(frames);

        Assert.Equal(time, Clock.Time, 1e-4);
        Assert.Equal(steps, probe.Calls.Count(call => call == "physics"));
        Assert.Equal(frames, probe.Calls.Count(call => call == "frame"));
    }

    [Fact]
    public void An_error_in_one_callback_is_logged_and_the_frame_goes_on()
    {
        using var stage = new Stage();
        // The assertion throws only in the "frame" callback, so one step logs one error.
        stage.Add(new Probe { Hook = (_, call) => Assert.False(call == "frame", "boom") });
        var next = stage.Add<Probe>();

        stage.Step();

        Assert.Contains("boom", Assert.Single(stage.TakeErrors()));
        Assert.Equal(["frame", "late"], next.Calls[^2..]);
    }

    [Fact]
    public void A_frame_of_a_thousand_ticking_components_allocates_nothing()
    {
        using var stage = new Stage();
        for (var i = 0; i < 1000; i++)
            stage.Add<Ticker>();
        // Warm-up frames let buffers grow and code compile before the count begins.
        stage.Step(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        stage.Step(100);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private sealed class Ticker : Component
    {
        protected override void OnStart() => Loop().Forget();

        protected override void OnPhysicsStep() => Transform.LocalEuler += Vector3.UnitY;

        protected override void OnFrame() => Transform.Position += Transform.Forward * Clock.FrameTime;

        private async Task Loop()
        {
            // Checked again after each wait, so the loop ends once its component is gone.
            while (this.IsAlive())
                await Wait.NextFrame();
        }
    }
}
