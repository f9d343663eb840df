namespace TarnRuntime.Ui.TextStyle;

/// <summary>A font and size that texts share.</summary>
public sealed class TextStyleSetting : DataAsset
{
    public TextStyle TextStyle { get; set; } = new();
}
