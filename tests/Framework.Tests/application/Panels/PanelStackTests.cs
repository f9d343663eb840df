/*
 * Drives a panel stack through its shows, closes, clears and fades, and checks the resulting
 * order, lock, visibility and pointer hits. Each test makes its own PanelStage, which loads the
 * panel templates and logs what the stack announces. ShowAsync returns a task that makes headway
 * as the stage runs frames, so a test can act between the call and its Await. Show on the stage
 * empties the log when it is done, so later assertions see just what followed.
 */
using Keel.Rendering;
using Keel.Ui;
using TarnRuntime.Application.Manager.Panel;

namespace Framework.Tests.Panels;

public sealed class PanelStackTests
{
    private static float AlphaOf(BasePanel panel) => panel.Require<UiGroup>().Alpha;

    /// <summary>
    /// The third value is what the panel itself logs. A synchronous set-up runs before the panel
    /// enters, while an asynchronous one starts after the entrance has begun and before it ends.
    /// Without a transition, PlayStart takes the place of the three entrance hooks.
    /// </summary>
    [Theory]
    [InlineData(false, true, "set-up entering entered completed")]
    [InlineData(false, false, "set-up start")]
    [InlineData(true, true, "entering set-up entered completed")]
    [InlineData(true, false, "start set-up")]
    public void A_show_runs_its_steps_in_order_under_the_lock(bool sideBySide, bool playTransition, string hooks)
    {
        using var stage = new PanelStage();
        // The declared delegate types pick the ShowAsync overload: an Action is the set-up that
        // runs beforehand, and a Func returning a Task is the one that runs beside the entrance.
        Action<A> setUp = panel => panel.Hooks.Add("set-up");
        Func<A, Task> setUpAsync = panel =>
        {
            setUp(panel);
            return Task.CompletedTask;
        };

        var show = sideBySide
            ? stage.Panels.ShowAsync(setUpAsync, playTransition)
            : stage.Panels.ShowAsync(setUp, playTransition);
        // The lock must be held as soon as the call returns, before a single frame has run.
        Assert.True(stage.Panels.IsLocked);
        var panel = stage.Await(show);

        Assert.Equal(hooks, string.Join(' ', panel.Hooks));
        // The announcements are the same in all four cases. The first carries no name because
        // there is no panel yet.
        Assert.Equal(
            "creating instantiated:A pre:A pre-done:A created:A post:A post-done:A show:A",
            string.Join(' ', stage.Events)
        );
        Assert.False(stage.Panels.IsLocked);
        // The template's Fill anchor stretches the panel over the whole canvas, so its centre is
        // also that of the screen.
        Assert.Equal(new Vector2(1920, 1080), panel.Require<UiRect>().Size);
        Assert.Equal(Screen.Size / 2, panel.Require<UiRect>().ScreenCenter);
    }

    [Fact]
    public void Panels_stack_in_the_order_asked_and_a_failed_load_holds_back_none()
    {
        using var stage = new PanelStage();

        // Fading in takes a frame longer, so without its ticket the last would overtake the first.
        var first = stage.Panels.ShowAsync<A>(_ => Task.CompletedTask, fadeIn: true);
        // No template has this address, so the load fails. The exception stays in the task until
        // it is read below, where the AggregateException wraps it.
        var missing = stage.Panels.ShowAsync<Missing>();
        List<string> placed = [];
        // Subscribing after two shows were asked for still catches A, because nothing is
        // instantiated until frames run.
        stage.Panels.EvtOnInstantiated += (_, panel) => placed.Add(panel.Name);
        stage.Await(stage.Panels.ShowAsync<B>());

        Assert.Equal(["A", "B"], placed);
        Assert.Equal("Failed to load Missing", missing.Exception?.InnerException?.Message);
        Assert.Equal("A B", stage.Stack);
        // B's show is complete while A is still fully transparent, so the order comes from the
        // requests and does not wait for the fade.
        Assert.Equal(0, AlphaOf((A)stage.Panels.Panels.First()));
        // With scaled time stopped, the alpha can reach 1 only if the fade runs on real time.
        Clock.TimeScale = 0;
        stage.Run(0.2f);
        Assert.Equal(1, AlphaOf(stage.Await(first)));
    }

    [Fact]
    public void A_panel_that_goes_with_its_scene_before_it_is_stacked_cancels_its_show()
    {
        using var stage = new PanelStage();
        var show = stage.Panels.ShowAsync<A>();
        // Stops in the gap where the object exists but has not been stacked, so the scene change
        // takes it away in the middle of its show.
        stage.RunUntil(() => World.FindByName("A") is not null);

        World.Open("next");
        // This show would hang if the cancelled one kept its place in the queue.
        stage.Show<B>();

        Assert.True(show.IsCanceled);
        Assert.Equal("B", stage.Stack);
    }

    [Fact]
    public void A_panel_whose_set_up_threw_can_still_be_closed()
    {
        using var stage = new PanelStage();
        Action<A> setUp = _ => throw new IOException();
        Assert.Throws<IOException>(() => stage.Await(stage.Panels.ShowAsync(setUp)));
        // The exception reaches the caller, yet the panel stays stacked and the lock is released.
        // Were the lock kept, the close below could not go through.
        Assert.Equal(("A", false), (stage.Stack, stage.Panels.IsLocked));

        stage.Panels.Current!.Close();

        Assert.Equal("", stage.Stack);
    }

    [Fact]
    public void A_close_announces_the_new_top_once_and_releases_the_template()
    {
        using var stage = new PanelStage();
        stage.Show<A>();
        var top = stage.Show<B>();

        // Closing and then disposing must count as one close, so the log below holds a single
        // closing and a single closed entry.
        top.Close();
        top.Dispose();
        stage.Await(top.WaitWhilePanelIsAlive());

        Assert.Equal(["closing:B", "closed", "show:A", "again:A"], stage.Events);
        Assert.Equal(0, stage.Assets.ReferencesTo("B"));
    }

    [Fact]
    public void An_opaque_panel_hides_those_below_only_when_a_close_leaves_it_on_top()
    {
        using var stage = new PanelStage();
        // B's template is the one marked as not transparent. A stays visible when B is shown over
        // it, and also once C lies on top.
        var (bottom, opaque, top) = (stage.Show<A>(), stage.Show<B>(), stage.Show<C>());
        stage.Run(0.2f);
        Assert.Equal(1, AlphaOf(bottom));

        top.Close();
        // No frame has run since the close, so the bottom panel is hidden at once and not faded
        // out.
        Assert.Equal((0f, 1f), (AlphaOf(bottom), AlphaOf(opaque)));

        opaque.Close();
        Assert.Equal(1, AlphaOf(bottom));
    }

    [Fact]
    public void A_close_waits_for_its_own_show_and_leaves_the_stack_before_its_exit()
    {
        using var stage = new PanelStage();
        // Runs as the set-up, while the show still holds the lock, so the close has to be put off
        // until the show has ended.
        Action<Slow> closeAtOnce = panel => panel.Close();

        var panel = stage.Await(stage.Panels.ShowAsync(closeAtOnce));

        stage.Run(0.5f);
        Assert.Equal(["post-done:Slow", "show:Slow", "closing:Slow"], stage.Events[^3..]);
        // Half a second into a one-second exit, the panel has left the stack but is still alive,
        // and the lock is held for as long as it is leaving.
        Assert.Equal(("", true, true), (stage.Stack, panel.IsAlive(), stage.Panels.IsLocked));

        // Together the two runs make 1.1 seconds, just past the end of the exit.
        stage.Run(0.6f);
        Assert.Equal((false, false), (panel.IsAlive(), stage.Panels.IsLocked));
    }

    [Fact]
    public void A_close_that_meets_the_lock_in_a_pause_waits_for_the_pause_to_end()
    {
        using var stage = new PanelStage();
        var lower = stage.Show<A>();
        // Time is stopped before the show takes the lock, so the close below meets both the lock
        // and the pause.
        Clock.TimeScale = 0;
        var show = stage.Panels.ShowAsync<B>();

        lower.Close();
        stage.Run(1);
        // The show completes on real time even in the pause, but the waiting close does not follow
        // it until scaled time moves again.
        Assert.Equal(("A B", true), (stage.Stack, show.IsCompletedSuccessfully));

        Clock.TimeScale = 1;
        stage.Run(0.1f);
        Assert.Equal("B", stage.Stack);
    }

    [Fact]
    public void Clearing_takes_every_panel_from_the_top_without_asking()
    {
        using var stage = new PanelStage();
        var bottom = stage.Show<A>();
        stage.Show<B>().Refuses = true;
        // C's object is gone before the clear, so the log has a closed entry for it with no
        // closing before it. B refuses an ordinary close and must be taken all the same.
        stage.Show<C>().SceneObject.DestroyNow();

        stage.Panels.Clear();
        stage.Step();

        // The order is C, B, A. The last two entries have no name because no panel is left to be
        // on top.
        Assert.Equal("closed closing:B closed closing:A closed show: again:", string.Join(' ', stage.Events));
        Assert.Equal((0, false, false), (stage.Panels.Count, bottom.IsAlive(), bottom.Closing));
    }

    [Fact]
    public void The_fade_covers_the_panels_until_it_has_lifted()
    {
        using var stage = new PanelStage();
        stage.Show<A>();
        stage.Panels.SetCanvasCamera(stage.Add<Camera>());

        stage.Await(stage.Panels.FadeToBlackAsync());
        // The topmost graphic at the centre shows what a pointer would meet: the black cover while
        // faded, and panel A again once it has lifted.
        var hit = UiRaycaster.TopGraphicAt(Screen.Size / 2)!;
        Assert.Equal(("fade", Color.Black), (hit.Name, hit.Color));

        stage.Await(stage.Panels.FadeFromBlack());
        Assert.Equal("A", UiRaycaster.TopGraphicAt(Screen.Size / 2)?.Name);
    }

    /// <summary>
    /// The expected hit is null for the shared stack, both while C is being shown and after it
    /// covers A. A stack of one's own leaves A reachable throughout.
    /// </summary>
    [Theory]
    [InlineData(true, null)]
    [InlineData(false, "A")]
    public void Only_the_shared_stack_keeps_pointers_off_a_covered_or_moving_panel(bool shared, string? hitWhenGated)
    {
        using var stage = new PanelStage(shared);
        stage.Show<A>();
        Assert.Equal("A", Hit());

        // C has a rect of size 0 and no image, so it cannot be in the pointer's way itself. A null
        // hit therefore comes from the gating.
        var show = stage.Panels.ShowAsync<C>();
        Assert.Equal(hitWhenGated, Hit());

        stage.Await(show);
        Assert.Equal(hitWhenGated, Hit());

        static string? Hit() => UiRaycaster.TopGraphicAt(Screen.Size / 2)?.Name;
    }
}
