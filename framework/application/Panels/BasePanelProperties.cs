namespace TarnRuntime.Application.Manager.Panel;

/// <summary>How a panel treats those below it. A panel without this counts as transparent.</summary>
public sealed class BasePanelProperties : Component
{
    [Content]
    private bool _transparent = false;

    /// <summary>Whether the panels below stay visible when a close leaves this one on top.</summary>
    public bool Transparent => _transparent;
}
