namespace Keel.Ui;

/// <summary>What a pointer can do to an object.</summary>
public enum UiPointerEvent
{
    Enter,
    Exit,
    Down,
    Up,
    Click,
    DragBegin,
    Drag,
    DragEnd,
    Wheel,
}
