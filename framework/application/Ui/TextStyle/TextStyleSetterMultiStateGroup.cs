using Keel.Ui;

namespace TarnRuntime.Ui.TextStyle;

/// <summary>Styles several texts at once with one of its groups; the first, when it wakes.</summary>
public sealed class TextStyleSetterMultiStateGroup : TextStyleSetterMultiState
{
    public List<UiText> TargetTexts { get; set; } = [];

    /// <summary>A note for designers of where the groups were taken from.</summary>
    public TextStyleSetterMultiState? SourceStyle { get; set; }

    public void UpdateStyles(int index)
    {
        foreach (var text in TargetTexts)
            UpdateStyle(index, text);
    }

    protected override void OnWake() => UpdateStyles(0);
}
