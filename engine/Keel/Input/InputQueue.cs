namespace Keel.Input;

/// <summary>
/// Where the window, or whoever stands in for the player, puts what happened. It takes effect, in order, at the
/// start of the next frame. Positions are screen pixels from the bottom left.
/// </summary>
public static class InputQueue
{
    /// <summary>The finger that the left mouse button is.</summary>
    public const long MouseFinger = -1;

    public static void FingerDown(long finger, Vector2 position) => Add(InputEventKind.FingerDown, position, finger);

    public static void FingerMove(long finger, Vector2 position) => Add(InputEventKind.FingerMove, position, finger);

    public static void FingerUp(long finger, Vector2 position) => Add(InputEventKind.FingerUp, position, finger);

    /// <summary>Ends a touch without a click, as when the system takes the gesture over.</summary>
    public static void FingerCancel(long finger) => Add(InputEventKind.FingerCancel, default, finger);

    public static void MouseDown(Vector2 position)
    {
        MouseMove(position);
        FingerDown(MouseFinger, position);
    }

    /// <summary>The mouse moved, with its button held or not.</summary>
    public static void MouseMove(Vector2 position)
    {
        Add(InputEventKind.MouseMove, position);
        FingerMove(MouseFinger, position);
    }

    public static void MouseUp(Vector2 position)
    {
        MouseMove(position);
        FingerUp(MouseFinger, position);
    }

    /// <summary>The mouse left the window, and hovers over nothing.</summary>
    public static void MouseLeave() => Add(InputEventKind.MouseLeave, default);

    /// <summary>The wheel turned by so many notches: to the right and away from the player are positive.</summary>
    public static void Wheel(Vector2 notches) => Add(InputEventKind.Wheel, notches);

    /// <summary>A key went down, or repeats while held.</summary>
    public static void KeyDown(Key key) => InputState.Current.Add(new(InputEventKind.KeyDown) { Key = key });

    public static void KeyUp(Key key) => InputState.Current.Add(new(InputEventKind.KeyUp) { Key = key });

    public static void Type(string text) => InputState.Current.Add(new(InputEventKind.Text) { Text = text });

    private static void Add(InputEventKind kind, Vector2 position, long finger = MouseFinger) =>
        InputState.Current.Add(new InputEvent(kind) { Finger = finger, Position = position });
}
