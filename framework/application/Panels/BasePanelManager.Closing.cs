using Keel.Ui;
using TarnRuntime.Application.Manager.Resource;
using TarnRuntime.Extensions;

namespace TarnRuntime.Application.Manager.Panel;

public partial class BasePanelManager
{
    /// <summary>Destroys every panel, top first, without asking it. Shows and closes under way are left to run.</summary>
    public void Clear()
    {
        while (Current is { } panel)
        {
            _panelStack.RemoveAt(Count - 1);
            if (panel.IsAlive())
                Discard(panel);
            EvtOnClosed?.Invoke(this);
        }

        AssetStore.Current.UnloadUnreferenced();
        AnnounceTop();
    }

    /// <summary>Asks each panel to close, top first, and destroys it at once. Stops at one that refuses.</summary>
    /// <returns>Whether the stack is empty now.</returns>
    public bool TryClear()
    {
        while (Current is { } panel)
        {
            if (panel.IsAlive() && !AgreesToClose(panel))
            {
                D.Log($"{panel.Name} refuse to close");
                return false;
            }

            _panelStack.Remove(panel);
            if (panel.IsAlive())
                Discard(panel);
        }

        EvtOnClosed?.Invoke(this);
        AnnounceTop();
        return true;
    }

    private bool AgreesToClose(BasePanel panel)
    {
        panel.Get<BasePanelTransition>()?.DestroyNow();

        // The ordinary close must not run as well: it would announce each panel on the way down as the new top.
        panel.EvtCloseOrdered -= OnClose;
        try
        {
            return panel.Close(force: false);
        }
        finally
        {
            panel.EvtCloseOrdered += OnClose;
        }
    }

    private void OnClose(BasePanel pnl) => CloseAsync(pnl).Forget();

    private async Task CloseAsync(BasePanel panel)
    {
        await Wait.Until(() => !panel.IsAlive() || panel.ShowAndTransitionInComplete || panel.ShowFailed);
        await WaitForCompletionAsync();

        using var locked = new TransitionLockHandler(_lock);

        // A panel that was closed or cleared in this frame lives until the frame's end, but off the stack.
        if (!panel.IsAlive() || !_panelStack.Contains(panel))
            return;

        EvtOnClosing?.Invoke(this, panel);
        _panelStack.Remove(panel);
        if (panel.Get<BasePanelTransition>() is { } transition)
            await transition.TransitOutAsync(panel);

        if (Current is { } top)
            SetPanelAlpha(top);
        EvtOnClosed?.Invoke(this);
        ResourceLoader.Destroy(panel.SceneObject);
        AnnounceTop();
    }

    private void SetPanelAlpha(BasePanel top, bool fadeIn = false)
    {
        var showsOthers = top.Get<BasePanelProperties>()?.Transparent ?? true;
        foreach (var panel in _panelStack)
            if (panel.IsAlive() && (panel != top || !fadeIn))
                panel.FGetComp<UiGroup>().Alpha = panel == top || showsOthers ? 1 : 0;
    }

    private void Discard(BasePanel panel)
    {
        EvtOnClosing?.Invoke(this, panel);
        ResourceLoader.Destroy(panel.SceneObject);
    }

    private void AnnounceTop()
    {
        EvtOnShow?.Invoke(this, Current);
        EvtOnShowAgain?.Invoke(this, Current);
    }
}
