/*
 * Fills the three texts of a reward's tooltip; Init has to run before the inherited Show, which
 * sizes the box to its text.
 */
using Keel.Ui;

namespace ProjectRuntime.FeatureBased.Tooltip;

/// <summary>Says what a reward is.</summary>
public sealed class ResourceTooltip : BaseToolTip
{
    public required UiText ItemNameText { get; init; }
    public required UiText ItemTypeText { get; init; }
    public required UiText ItemDescriptionText { get; init; }

    public void Init(string name, string type, string desc) =>
        (ItemNameText.Text, ItemTypeText.Text, ItemDescriptionText.Text) = (name, type, desc);
}
