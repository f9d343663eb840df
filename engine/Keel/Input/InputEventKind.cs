namespace Keel.Input;

internal enum InputEventKind
{
    FingerDown,
    FingerMove,
    FingerUp,
    FingerCancel,
    MouseMove,
    MouseLeave,
    Wheel,
    KeyDown,
    KeyUp,
    Text,
}
