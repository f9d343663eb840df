using Keel.Ui;

namespace TarnRuntime.Ui.TextStyle;

/// <summary>Styles the text on its own object.</summary>
public abstract class BaseTextStyleSetter : Component
{
    protected UiText? Text => field ??= Get<UiText>();
}
