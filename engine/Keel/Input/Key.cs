namespace Keel.Input;

/// <summary>The keys that something acts on. Typing arrives as <see cref="Keyboard.TypedText"/>.</summary>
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
    K,
}
