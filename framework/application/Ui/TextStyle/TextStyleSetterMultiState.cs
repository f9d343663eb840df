using Keel.Ui;
using TarnRuntime.Extensions;

namespace TarnRuntime.Ui.TextStyle;

/// <summary>Styles its text with one of several groups; the first, when it wakes.</summary>
public class TextStyleSetterMultiState : BaseTextStyleSetter
{
    public List<TextStyleGroup> Styles { get; set; } = [];

    public TextStyleGroup? GetTextStyleGroup(int index) => Styles.ElementAtOrDefault(index);

    public void UpdateStyle(int index) => UpdateStyle(index, Text);

    public void UpdateStyle(int index, UiText? targetText) => targetText?.UpdateTextStyle(GetTextStyleGroup(index));

    /// <summary>Wraps a text in the tag for a group's colour.</summary>
    public string SetColor(string textToApplyColor, int styleIndex)
    {
        var style = Styles[styleIndex].StyleColor ?? throw Lacks(styleIndex, "colour");
        return $"<color=#{style.Color.ColorToHex()}>{textToApplyColor}</color>";
    }

    /// <summary>Wraps a text in the tag for a group's size.</summary>
    public string SetSize(string textToApplyFont, int styleIndex)
    {
        var style = Styles[styleIndex].StyleSetting ?? throw Lacks(styleIndex, "size");
        return $"<size={style.TextStyle.Size}px>{textToApplyFont}</size>";
    }

    protected override void OnWake() => UpdateStyle(0);

    private InvalidOperationException Lacks(int styleIndex, string part) =>
        new($"Style {styleIndex} of {this} has no {part}.");
}
