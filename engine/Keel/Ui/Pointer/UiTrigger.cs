namespace Keel.Ui;

/// <summary>Runs callbacks for pointer events on its object. Events that it has none for bubble on.</summary>
public sealed class UiTrigger : Component
{
    // Replaced rather than changed, so that a callback may bind the trigger anew.
    private (UiPointerEvent Event, Action<UiPointer> Callback)[] _entries = [];

    public void Add(UiPointerEvent pointerEvent, Action<UiPointer> callback) =>
        _entries = [.. _entries, (pointerEvent, callback)];

    /// <summary>Removes the callbacks of every event.</summary>
    public void Clear() => _entries = [];

    /// <summary>Whether the event, or another of the same gesture, has a callback.</summary>
    internal bool Takes(UiPointerEvent pointerEvent)
    {
        foreach (var entry in _entries)
            if (GestureOf(entry.Event) == GestureOf(pointerEvent))
                return true;

        return false;
    }

    internal void Raise(UiPointerEvent pointerEvent, UiPointer pointer)
    {
        foreach (var entry in _entries)
            if (entry.Event == pointerEvent)
                entry.Callback(pointer);
    }

    private static UiPointerEvent GestureOf(UiPointerEvent pointerEvent) =>
        pointerEvent switch
        {
            UiPointerEvent.Up => UiPointerEvent.Down,
            UiPointerEvent.DragBegin or UiPointerEvent.DragEnd => UiPointerEvent.Drag,
            _ => pointerEvent,
        };
}
