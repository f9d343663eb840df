namespace TarnRuntime.Application.Manager.Panel;

/// <summary>Work that the stack awaits round a show or a close of the panel on the same object.</summary>
public class BasePanelTransition : Component
{
    /// <summary>Before the panel is set up.</summary>
    public virtual Task PreTransitInAsync<T>(T panel)
        where T : BasePanel => Task.CompletedTask;

    /// <summary>After the panel's own entrance.</summary>
    public virtual Task PostTransitInAsync<T>(T panel)
        where T : BasePanel => Task.CompletedTask;

    /// <summary>Before the panel is destroyed. Only a panel's first transition is asked.</summary>
    public virtual Task TransitOutAsync<T>(T panel)
        where T : BasePanel => Task.CompletedTask;
}
