namespace Keel.Input;

/// <summary>The keys that something acts on. Typing arrives by <see cref="InputQueue.Type"/>.</summary>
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
