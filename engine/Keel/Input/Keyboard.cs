namespace Keel.Input;

public static class Keyboard
{
    /// <summary>What was typed since the last frame.</summary>
    public static string TypedText => InputState.Current.TypedText;

    /// <summary>Whether a text field has the focus, so that the window should take typing.</summary>
    public static bool WantsText => InputState.Current.WantsText;

    public static bool IsDown(Key key) => InputState.Current.HeldKeys.Contains(key);

    /// <summary>Whether the key went down since the last frame, even if it is up again.</summary>
    public static bool WasPressed(Key key) => InputState.Current.PressedKeys.Contains(key);

    public static bool WasReleased(Key key) => InputState.Current.ReleasedKeys.Contains(key);
}
