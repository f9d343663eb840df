using Keel.Ui;

namespace TarnRuntime.Ui.TextStyle;

/// <summary>Styles its text by whether a toggle is on, unless an extra mode overrules that.</summary>
public sealed class TextStyleSetterForToggle : BaseTextStyleSetter
{
    private bool _appliedIsOn;
    private bool _appliedExtraMode;
    private bool _extraMode;

    public UiToggle? Toggle { get; set; }

    public TextStyleGroup? StyleGroupOn { get; set; }

    public TextStyleGroup? StyleGroupOff { get; set; }

    public TextStyleGroup? StyleGroupExtra { get; set; }

    /// <summary>Shows from the next frame.</summary>
    public void SetExtraMode(bool extraMode) => _extraMode = extraMode;

    public void UpdateStyle()
    {
        if (!Toggle.IsAlive())
            return;

        (_appliedIsOn, _appliedExtraMode) = (Toggle.IsOn, _extraMode);
        var plain = Toggle.IsOn ? StyleGroupOn : StyleGroupOff;
        Text?.UpdateTextStyle(_extraMode ? StyleGroupExtra : plain);
    }

    protected override void OnWake() => UpdateStyle();

    protected override void OnFrame()
    {
        if (Toggle?.IsOn != _appliedIsOn || _extraMode != _appliedExtraMode)
            UpdateStyle();
    }
}
