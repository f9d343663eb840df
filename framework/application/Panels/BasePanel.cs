namespace TarnRuntime.Application.Manager.Panel;

/// <summary>The root of a panel. The stack loads it from the template that is addressed by its class name.</summary>
public abstract class BasePanel : Form, IPanel
{
    public delegate void Handler(BasePanel panel);

    /// <summary>The panel asks to be closed. The stack listens from the moment it holds the panel.</summary>
    public event Handler? EvtCloseOrdered;

    /// <summary>True from the first close request on.</summary>
    public bool Closing { get; private set; }

    /// <summary>Set by the stack at the end of a show. A close waits for it.</summary>
    [Transient]
    public bool ShowAndTransitionInComplete { get; set; }

    /// <summary>For a panel's own use.</summary>
    [Transient]
    public bool IsShowingTransitionAnimation { get; set; }

    /// <summary>Awaited by a show with transitions.</summary>
    public virtual Func<Task>? OnTransitionIn => null;

    public virtual Func<Task>? OnTransitionOut => null;

    /// <summary>Its show ended in an error, so a close has nothing more to wait for.</summary>
    internal bool ShowFailed { get; set; }

    /// <summary>Called by a show without transitions.</summary>
    public virtual void PlayStart() { }

    /// <summary>Receives the arguments of a show by type name.</summary>
    public virtual Task InitGenericAsync(IEnumerable<string> args) => Task.CompletedTask;

    /// <summary>Receives the objects of a tutorial's show by type name.</summary>
    public virtual Task InitTutorialAsync(IEnumerable<object> tutorialObjects) => Task.CompletedTask;

    public virtual void Close() => Close(false);

    /// <summary>Asks the stack to close the panel. An override refuses by returning false.</summary>
    public virtual bool Close(bool force)
    {
        Closing = true;
        EvtCloseOrdered?.Invoke(this);
        return true;
    }

    /// <summary>Called at the end of a show with transitions.</summary>
    public virtual void OnTransitInCompleted() { }

    protected override void Dispose(bool disposing) => Close();
}
