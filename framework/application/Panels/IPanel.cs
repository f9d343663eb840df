namespace TarnRuntime.Application.Manager.Panel;

/// <summary>A panel's own entrance and exit, if it has any.</summary>
public interface IPanel
{
    Func<Task>? OnTransitionIn { get; }

    Func<Task>? OnTransitionOut { get; }
}
