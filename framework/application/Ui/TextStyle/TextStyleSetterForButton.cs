using Keel.Ui;

namespace TarnRuntime.Ui.TextStyle;

/// <summary>Styles its text by whether a button is interactable.</summary>
public sealed class TextStyleSetterForButton : BaseTextStyleSetter
{
    private bool _appliedInteractable;

    public UiButton? Button { get; set; }

    public TextStyleGroup? TextStyleGroupInteractable { get; set; }

    public TextStyleGroup? TextStyleGroupNonInteractable { get; set; }

    public void UpdateStyle()
    {
        if (!Button.IsAlive())
            return;

        _appliedInteractable = Button.Interactable;
        Text?.UpdateTextStyle(_appliedInteractable ? TextStyleGroupInteractable : TextStyleGroupNonInteractable);
    }

    protected override void OnWake() => UpdateStyle();

    protected override void OnFrame()
    {
        if (Button?.Interactable != _appliedInteractable)
            UpdateStyle();
    }
}
