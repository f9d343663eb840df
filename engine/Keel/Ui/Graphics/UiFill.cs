namespace Keel.Ui;

/// <summary>The way in which an image grows with its fill amount.</summary>
public enum UiFill
{
    Right,
    Left,
    Up,
    Down,

    /// <summary>Like a clock's hand, from the top.</summary>
    Clockwise,
    Anticlockwise,
}
