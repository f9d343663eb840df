using Keel.Ui;

namespace TarnRuntime.Extensions;

/// <summary>Conveniences for buttons.</summary>
public static class ExtensionsButton
{
    /// <summary>Writes the first text on the button or below it.</summary>
    public static void SetText(this UiButton button, string text) => button.GetInChildren<UiText>()?.Text = text;
}
