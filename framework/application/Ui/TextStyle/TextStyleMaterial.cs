using Keel.Ui;

namespace TarnRuntime.Ui.TextStyle;

/// <summary>An outline and shadow that texts share.</summary>
public sealed class TextStyleMaterial : DataAsset
{
    public FontMaterial? Material { get; set; }
}
