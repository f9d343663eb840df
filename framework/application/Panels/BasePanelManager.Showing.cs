/*
 * Puts panels on the stack and sees them through their entrance. The ShowAsync overloads hand
 * RunShowAsync a delegate, which it runs between the pre- and post-transitions after loading the
 * panel, all under the transition lock. Loads may overlap, but a ticket queue stacks the panels in
 * the order of the requests. A loaded panel ends up with ShowAndTransitionInComplete or ShowFailed
 * set, and CloseAsync waits for one of them before it takes a living panel down.
 */
using Keel.Ui;
using TarnRuntime.Application.Manager.Resource;
using TarnRuntime.Extensions;

namespace TarnRuntime.Application.Manager.Panel;

public partial class BasePanelManager
{
    private const float FadeInSeconds = 0.1f;

    // One ticket for each load under way, in the order of the requests.
    private readonly List<Guid> _loadingQueue = [];

    /// <summary>Loads a new panel onto the stack, lets <paramref name="action"/> set it up, and then brings it in.</summary>
    /// <exception cref="OperationCanceledException">The panel was destroyed first, as by a change of scene.</exception>
    public Task<T> ShowAsync<T>(Action<T>? action = null, bool playTransition = true)
        where T : BasePanel =>
        RunShowAsync<T>(
            playTransition,
            startTransparent: false,
            async panel =>
            {
                EvtOnCreated?.Invoke(this, panel);
                action?.Invoke(panel);
                // The action has returned by now, so the entrance begins on a panel that is set
                // up; the other overload starts the two together.
                await StartEntrance(panel, playTransition);
                FadeIn(panel);
            }
        );

    /// <summary>Loads a new panel onto the stack, and brings it in while <paramref name="function"/> sets it up.</summary>
    /// <param name="fadeIn">Keeps the panel invisible until both have ended.</param>
    /// <exception cref="OperationCanceledException">The panel was destroyed first, as by a change of scene.</exception>
    public Task<T> ShowAsync<T>(Func<T, Task>? function, bool playTransition = true, bool fadeIn = false)
        where T : BasePanel =>
        RunShowAsync<T>(
            playTransition,
            startTransparent: fadeIn,
            async panel =>
            {
                // Started but not yet awaited, so the entrance plays while the function works.
                // With a null function it is all there is to wait for.
                var entrance = StartEntrance(panel, playTransition);
                EvtOnCreated?.Invoke(this, panel);
                await Task.WhenAll(entrance, function?.Invoke(panel) ?? Task.CompletedTask);
                if (fadeIn)
                    FadeIn(panel);
            }
        );

    private static Task StartEntrance(BasePanel panel, bool playTransition)
    {
        if (playTransition)
            return panel.OnTransitionIn?.Invoke() ?? Task.CompletedTask;

        panel.PlayStart();
        return Task.CompletedTask;
    }

    // On real time, because panels also open over a paused game.
    private static void FadeIn(BasePanel panel)
    {
        var group = StillThere(panel).FGetComp<UiGroup>();
        // Not awaited: the show goes on while the alpha rises. It starts from the present alpha,
        // so a panel already at 1 stays there.
        Tween.Value(group, group.Alpha, 1, FadeInSeconds, alpha => group.Alpha = alpha).OnRealTime();
    }

    private static T StillThere<T>(T thing)
        where T : KeelObject => thing.IfAlive() ?? throw new OperationCanceledException("The panel is gone.");

    private async Task<T> RunShowAsync<T>(bool playTransition, bool startTransparent, Func<T, Task> bringIn)
        where T : BasePanel
    {
        // Held until the method is left, by return or by exception, so handlers of EvtOnShow run
        // before this release.
        using var locked = new TransitionLockHandler(_lock);
        var panel = await LoadPanelAsync<T>(startTransparent);
        try
        {
            var transitions = panel.SceneObject.Components.OfType<BasePanelTransition>().ToArray();
            await PreTransitionAsync(panel, transitions);
            await bringIn(StillThere(panel));
            await PostTransitionAsync(panel, transitions);
            if (playTransition)
                panel.OnTransitInCompleted();
        }
        catch
        {
            // Without this, CloseAsync would wait for as long as the failed panel lives, since
            // ShowAndTransitionInComplete is not reached.
            panel.ShowFailed = true;
            throw;
        }

        panel.ShowAndTransitionInComplete = true;
        EvtOnShow?.Invoke(this, panel);
        return panel;
    }

    private async Task<T> LoadPanelAsync<T>(bool fadeInDialog = true)
        where T : BasePanel
    {
        var address = GetPanelResourcePath<T>();
        EvtOnCreating?.Invoke(this);

        // Checked before a ticket is taken, so a missing root throws without touching the queue.
        var parent = Rooted(_dlgManagerRoot).Transform;
        var ticket = Guid.NewGuid();
        _loadingQueue.Add(ticket);

        T panel;
        try
        {
            var instance = await ResourceLoader.InstantiateAsync(address) ?? throw new MissingContentException(address);
            instance.Name = typeof(T).Name;

            // Waits one frame at least, then until the earlier requests have been stacked or have
            // failed. If A and B are requested in turn and B loads first, B waits here until A's
            // ticket is removed, which gives the stack A, B.
            do await Wait.NextFrame();
            while (_loadingQueue[0] != ticket);

            panel = StillThere(instance).FGetComp<T>();
            // The panel is Current from here on, though it is hidden and parented only below. Its
            // ticket is still held, so no later load can stack itself in between.
            _panelStack.Add(panel);
            if (fadeInDialog)
                await HideNextFrameAsync(panel);
            Place(panel, parent);
        }
        finally
        {
            // Also after a failure, or every later load would wait for this one for ever.
            _loadingQueue.Remove(ticket);
        }

        EvtOnInstantiated?.Invoke(this, panel);
        return panel;
    }

    private static async Task HideNextFrameAsync(BasePanel panel)
    {
        await Wait.NextFrame();
        StillThere(panel).FGetComp<UiGroup>().Alpha = 0;
    }

    private void Place(BasePanel panel, Transform parent)
    {
        var rect = panel.Require<UiRect>();
        rect.SetParent(parent);
        rect.ResetLocalTransform();
        rect.SizeDelta = Vector2.Zero;

        // Removing a handler that is not there does nothing, so placing a panel again would not
        // make one order close it twice.
        panel.EvtCloseOrdered -= OnClose;
        panel.EvtCloseOrdered += OnClose;
    }

    private Task PreTransitionAsync<T>(T comp, BasePanelTransition[] transitions)
        where T : BasePanel =>
        TransitionAsync(
            comp,
            transitions,
            EvtOnStartTransitionIn,
            EvtOnStartTransitionInComplete,
            transition => transition.PreTransitInAsync(comp)
        );

    private Task PostTransitionAsync<T>(T comp, BasePanelTransition[] transitions)
        where T : BasePanel =>
        TransitionAsync(
            comp,
            transitions,
            EvtOnEndTransitionIn,
            EvtOnEndTransitionInComplete,
            transition => transition.PostTransitInAsync(comp)
        );

    private async Task TransitionAsync<T>(
        T comp,
        BasePanelTransition[] transitions,
        Action<BasePanelManager, BasePanel>? onTransitionStart,
        Action<BasePanelManager, BasePanel>? onTransitionComplete,
        Func<BasePanelTransition, Task> transitionFunction
    )
        where T : BasePanel
    {
        onTransitionStart?.Invoke(this, comp);
        // Runs the transitions side by side and waits for them all; with none, it goes straight
        // on. A failure skips the completion event and marks the show as failed.
        await Task.WhenAll(transitions.Where(transition => transition.IsAlive()).Select(transitionFunction));
        onTransitionComplete?.Invoke(this, comp);
    }
}
