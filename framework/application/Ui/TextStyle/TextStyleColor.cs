using Keel.Ui;

namespace TarnRuntime.Ui.TextStyle;

/// <summary>A colour, and perhaps a gradient over it, that texts share.</summary>
public sealed class TextStyleColor : UiColor
{
    public bool IsGradient { get; set; }

    public TextGradient? TextStyleGradient { get; set; }
}
