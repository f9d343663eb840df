namespace Keel.Ui;

/// <summary>Where a text sits in its rectangle; three to a row, from the top left.</summary>
public enum TextAlign
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
