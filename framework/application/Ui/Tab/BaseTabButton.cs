using Keel.Ui;

namespace TarnRuntime.Ui.Tab;

/// <summary>Hears when the toggle on its object goes on or off.</summary>
public abstract class BaseTabButton : Component
{
    protected override void OnWake() => Require<UiToggle>().ValueChanged.Add(OnToggleValueUpdated);

    protected virtual void OnToggleValueUpdated(bool isOn) { }
}
