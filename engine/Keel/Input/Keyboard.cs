namespace Keel.Input;

/// <summary>The keys, for scripts. Typing goes to the text field that has the focus.</summary>
public static class Keyboard
{
    /// <summary>Whether a text field has the focus, so that the window should take typing.</summary>
    public static bool WantsText => InputState.Current.WantsText;

    /// <summary>Whether the key went up since the last frame.</summary>
    public static bool WasReleased(Key key) => InputState.Current.ReleasedKeys.Contains(key);
}
