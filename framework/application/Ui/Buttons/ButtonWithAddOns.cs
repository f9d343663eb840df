using Keel.Ui;

namespace TarnRuntime.Ui.Buttons;

/// <summary>A button that tells the add-ons on its object of every change of state.</summary>
public sealed class ButtonWithAddOns : UiButton
{
    private ButtonAddOn[] _addOns = [];

    /// <summary>In the order of <see cref="UiControlState"/>.</summary>
    public enum ButtonState
    {
        Normal,
        Highlighted,
        Pressed,
        Selected,
        Disabled,
    }

    protected override void OnWake() => _addOns = [.. SceneObject.Components.OfType<ButtonAddOn>()];

    protected override void ShowState(UiControlState state, bool instant)
    {
        Tell((ButtonState)state);
        base.ShowState(state, instant);
    }

    protected override void ClearState()
    {
        Tell(ButtonState.Normal);
        base.ClearState();
    }

    private void Tell(ButtonState state)
    {
        foreach (var addOn in _addOns)
            addOn.DoStateTransition(state);
    }
}
