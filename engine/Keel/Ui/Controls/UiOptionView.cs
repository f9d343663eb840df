namespace Keel.Ui;

/// <summary>Shows an option: as the caption of a drop list, or as a row of its open list.</summary>
public sealed class UiOptionView : Component
{
    public UiText? Label { get; set; }

    public UiImage? Icon { get; set; }

    internal void Show(UiOption? option)
    {
        Label?.Text = option?.Text ?? "";
        Icon?.Sprite = option?.Icon;
        Icon?.Enabled = option?.Icon is not null;
    }
}
