/*
 * Events wait in a queue until Step, which the constructor registers for the Events phase, drains
 * it once a frame. Step empties the last frame's results, passes each event through Apply, then
 * puts the fingers still down into Touches. _down and _heldKeys carry over between frames, while
 * Events, Touches, ReleasedKeys and _pressedThisFrame are rebuilt in each Step. Press and Follow
 * return false for a finger event to be ignored, which keeps it out of Events.
 */
namespace Keel.Input;

/// <summary>Turns the queued events into this frame's touches and keys.</summary>
internal sealed class InputState
{
    private static readonly Slot<InputState> s_current = new(() => new InputState());

    private readonly Queue<InputEvent> _queue = new();
    private readonly List<Touch> _down = [];
    /// <summary>
    /// Lets Follow tell a tap that began this frame, which must still show in Touches, from the
    /// release of an older touch.
    /// </summary>
    private readonly List<long> _pressedThisFrame = [];
    private readonly HashSet<Key> _heldKeys = [];

    private InputState() => Engine.Current.On(FramePhase.Events, Step);

    public static InputState Current => s_current.Value;

    /// <summary>This frame's events in order, without those of fingers that are ignored.</summary>
    public List<InputEvent> Events { get; } = [];

    public bool MultiTouch { get; set; }
    public bool WantsText { get; set; }
    public List<Touch> Touches { get; } = [];
    public HashSet<Key> ReleasedKeys { get; } = [];

    public void Add(InputEvent input) => _queue.Enqueue(input);

    private void Step()
    {
        Events.Clear();
        Touches.Clear();
        ReleasedKeys.Clear();
        _pressedThisFrame.Clear();

        while (_queue.TryDequeue(out var input))
            if (Apply(input))
                Events.Add(input);

        // Only taps that came and went are in the list so far; a tap must not hide a finger that still aims.
        if (!MultiTouch && _down.Count > 0)
            Touches.Clear();
        Touches.InsertRange(0, _down);
    }

    private bool Apply(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputEventKind.FingerDown:
                return Press(new Touch(input.Finger, input.Position));
            case InputEventKind.FingerMove or InputEventKind.FingerUp or InputEventKind.FingerCancel:
                return Follow(input);
            case InputEventKind.KeyDown:
                _heldKeys.Add(input.Key);
                break;
            // A KeyUp for a key not known to be held fails this guard: it adds nothing to
            // ReleasedKeys but still reaches Events.
            case InputEventKind.KeyUp when _heldKeys.Remove(input.Key):
                ReleasedKeys.Add(input.Key);
                break;
        }

        return true;
    }

    private bool Press(Touch touch)
    {
        if (IndexOf(touch.Finger) >= 0 || (_down.Count > 0 && !MultiTouch))
            return false;

        _down.Add(touch);
        _pressedThisFrame.Add(touch.Finger);
        return true;
    }

    private bool Follow(InputEvent input)
    {
        var index = IndexOf(input.Finger);
        if (index < 0)
            return false;

        var touch = new Touch(input.Finger, input.Position);
        if (input.Kind == InputEventKind.FingerMove)
        {
            _down[index] = touch;
            return true;
        }

        // RemoveAt keeps the remaining fingers oldest first. A cancelled finger leaves no entry in
        // Touches, even if it was pressed this frame.
        _down.RemoveAt(index);
        if (input.Kind == InputEventKind.FingerUp && _pressedThisFrame.Contains(input.Finger))
            Touches.Add(touch);
        return true;
    }

    private int IndexOf(long finger)
    {
        for (var i = 0; i < _down.Count; i++)
            if (_down[i].Finger == finger)
                return i;

        return -1;
    }
}
