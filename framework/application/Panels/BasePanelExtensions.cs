namespace TarnRuntime.Application.Manager.Panel;

/// <summary>Waits for panels.</summary>
public static class BasePanelExtensions
{
    /// <summary>Completes in the first frame in which the panel is gone.</summary>
    public static Task WaitWhilePanelIsAlive(this BasePanel? panel) => Wait.Until(() => !panel.IsAlive());
}
