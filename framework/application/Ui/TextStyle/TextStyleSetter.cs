namespace TarnRuntime.Ui.TextStyle;

/// <summary>Gives its text one look when it wakes. Its members are those of a <see cref="TextStyleGroup"/>.</summary>
public sealed class TextStyleSetter : BaseTextStyleSetter
{
    /// <summary>Without it nothing at all is applied.</summary>
    public TextStyleSetting? StyleSetting { get; set; }

    public TextStyleColor? StyleColor { get; set; }

    public TextStyleMaterial? StyleMaterial { get; set; }

    public bool AutoSize { get; set; }

    public TextStyleSetting? StyleSettingMax { get; set; }

    public void UpdateStyle()
    {
        if (StyleSetting is null)
            return;

        Text?.UpdateTextStyle(
            new TextStyleGroup
            {
                StyleSetting = StyleSetting,
                StyleColor = StyleColor,
                StyleMaterial = StyleMaterial,
                AutoSize = AutoSize,
                StyleSettingMax = StyleSettingMax,
            }
        );
    }

    protected override void OnWake() => UpdateStyle();
}
