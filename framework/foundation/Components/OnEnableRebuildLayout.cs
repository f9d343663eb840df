using Keel.Ui;

namespace TarnRuntime.Util;

/// <summary>Lays its rectangle out the moment it is enabled.</summary>
public sealed class OnEnableRebuildLayout : UiComponent
{
    protected override void OnEnabled() => UiRect.RebuildLayout();
}
