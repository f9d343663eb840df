namespace Keel.Ui;

/// <summary>The values are also the indices into a vector.</summary>
public enum UiAxis
{
    Horizontal,
    Vertical,
}
