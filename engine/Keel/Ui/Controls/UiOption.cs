using Keel.Rendering;

namespace Keel.Ui;

/// <summary>An entry of a drop list.</summary>
public sealed record UiOption
{
    public string Text { get; init; } = "";

    public Sprite? Icon { get; init; }
}
