using Keel.Ui;
using TarnRuntime.Application.Manager.Panel;

namespace ProjectRuntime.Scenes;

/// <summary>What the boot scene shows until the title is ready.</summary>
public sealed class PnlMain : BasePanel
{
    /// <summary>Keeps the picture's shape in any window.</summary>
    public required UiAspectFitter Offset { get; init; }
}
