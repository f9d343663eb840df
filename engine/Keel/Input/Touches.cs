namespace Keel.Input;

/// <summary>The fingers that are down this frame, oldest first. A tap within one frame shows for that frame.</summary>
public static class Touches
{
    /// <summary>While off, a finger is ignored if another is down already.</summary>
    public static bool MultiTouch
    {
        get => InputState.Current.MultiTouch;
        set => InputState.Current.MultiTouch = value;
    }

    public static int Count => InputState.Current.Touches.Count;

    public static Touch Get(int index) => InputState.Current.Touches[index];
}
