namespace Keel.Input;

/// <summary>What an <see cref="InputEvent"/> reports.</summary>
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
