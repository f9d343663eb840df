namespace Keel.Input;

/// <summary>The keys that the interface acts on. Letters arrive as <see cref="Keyboard.TypedText"/>.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
}
