namespace Keel.Ui;

/// <summary>Where a root canvas is drawn.</summary>
public enum UiCanvasMode
{
    /// <summary>Drawn over all cameras; a world unit is a screen pixel.</summary>
    Overlay,

    /// <summary>Stands before a camera and fills its view; an overlay for as long as that camera is missing.</summary>
    Camera,
}
