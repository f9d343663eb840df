namespace Keel.Ui;

/// <summary>A place in a parent: one of nine points, or a stretch along one axis or both.</summary>
public enum UiAnchor
{
    Center,
    TopLeft,
    Top,
    TopRight,
    Left,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
    Fill,

    /// <summary>The whole width, half way up.</summary>
    FillWidth,

    /// <summary>The whole height, half way across.</summary>
    FillHeight,
    FillTop,
    FillBottom,
    FillLeft,
    FillRight,
}
