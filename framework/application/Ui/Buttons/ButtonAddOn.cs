namespace TarnRuntime.Ui.Buttons;

/// <summary>A further reaction of the <see cref="ButtonWithAddOns"/> on its object.</summary>
public abstract class ButtonAddOn : Component
{
    /// <summary>May be called before the add-on has woken.</summary>
    public abstract void DoStateTransition(ButtonWithAddOns.ButtonState state);
}
