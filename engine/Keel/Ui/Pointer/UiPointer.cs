namespace Keel.Ui;

/// <summary>A finger or the mouse, as the interface sees it. Positions are screen pixels from the bottom left.</summary>
public sealed class UiPointer
{
    public Vector2 Position { get; internal set; }

    /// <summary>Where the finger went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The notches of a wheel event.</summary>
    public Vector2 Wheel { get; internal set; }

    public bool IsDragging { get; internal set; }

    // The three are chosen when the finger goes down, and hear of it to the end wherever it moves.
    internal SceneObject? PressTarget { get; set; }
    internal SceneObject? ClickTarget { get; set; }
    internal SceneObject? DragTarget { get; set; }
}
