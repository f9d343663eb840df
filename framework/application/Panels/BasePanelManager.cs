namespace TarnRuntime.Application.Manager.Panel;

/// <summary>The stack of open panels, bottom first, with the canvases they are drawn on.</summary>
public partial class BasePanelManager
{
    private const float LockPollSeconds = 0.1f;

    private static readonly Slot<BasePanelManager> s_lazy = new(() => new BasePanelManager());

    private readonly List<BasePanel> _panelStack = [];
    private readonly TransitionLock _lock = new(false);

    /// <summary>A panel is about to be loaded.</summary>
    public event Action<BasePanelManager>? EvtOnCreating;

    /// <summary>A loaded panel has been stacked and put on the canvas.</summary>
    public event Action<BasePanelManager, BasePanel>? EvtOnInstantiated;

    /// <summary>A panel is about to be handed to the caller's set-up.</summary>
    public event Action<BasePanelManager, BasePanel>? EvtOnCreated;

    public event Action<BasePanelManager, BasePanel>? EvtOnStartTransitionIn;
    public event Action<BasePanelManager, BasePanel>? EvtOnStartTransitionInComplete;
    public event Action<BasePanelManager, BasePanel>? EvtOnEndTransitionIn;
    public event Action<BasePanelManager, BasePanel>? EvtOnEndTransitionInComplete;

    /// <summary>A show has ended, or a close or clear has left a new top, which may be none.</summary>
    public event Action<BasePanelManager, BasePanel?>? EvtOnShow;

    /// <summary>Follows <see cref="EvtOnShow"/> after a close or clear.</summary>
    public event Action<BasePanelManager, BasePanel?>? EvtOnShowAgain;

    public event Action<BasePanelManager, BasePanel>? EvtOnClosing;
    public event Action<BasePanelManager>? EvtOnClosed;

    /// <summary>The framework's own stack. A game that derives its own has that one beside it.</summary>
    public static BasePanelManager Instance => s_lazy.Value;

    public int Count => _panelStack.Count;

    /// <summary>The top panel.</summary>
    public BasePanel? Current => _panelStack is [.., var top] ? top : null;

    /// <summary>True during a show or a close. It holds back closes, never shows.</summary>
    public bool IsLocked => _lock.IsOn;

    public IEnumerable<BasePanel> Panels => _panelStack;

    /// <summary>The address of a panel's template.</summary>
    public virtual string GetPanelResourcePath<T>()
        where T : BasePanel => typeof(T).Name;

    // On game time: a close that has to wait in a pause waits until the pause ends.
    private async Task WaitForCompletionAsync()
    {
        while (IsLocked)
            await Wait.Seconds(LockPollSeconds);
    }

    /// <summary>A flag, not a counter: of two shows that overlap, the first to end clears it.</summary>
    public sealed class TransitionLock(bool isOn)
    {
        public bool IsOn { get; internal set; } = isOn;
    }

    /// <summary>Holds a lock on until it is disposed.</summary>
    public sealed class TransitionLockHandler : IDisposable
    {
        private readonly TransitionLock _l;

        public TransitionLockHandler(TransitionLock l) => (_l = l).IsOn = true;

        public void Dispose() => _l.IsOn = false;
    }
}
