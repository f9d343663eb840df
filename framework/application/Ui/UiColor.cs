namespace TarnRuntime.Ui;

/// <summary>A colour that layouts share.</summary>
public class UiColor : DataAsset
{
    public Color Color { get; set; } = Color.White;
}
