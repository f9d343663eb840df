/*
 * Judges a drag once, on release, by the straight line from press to release, so the path between
 * does not count.
 */
using Keel.Ui;

namespace ProjectRuntime.Screens;

/// <summary>Reports drags over its area that go mostly left or mostly right.</summary>
public sealed class SwipeHandler : Component, IDragTarget
{
    public enum DraggedDirection
    {
        Up,
        Down,
        Right,
        Left,
    }

    public event Action? OnDragLeft;
    public event Action? OnDragRight;

    /// <summary>Pixels that a drag must exceed.</summary>
    public float MinimumDistance { get; set; } = 50;

    public void OnDragBegin(UiPointer pointer) { }

    public void OnDrag(UiPointer pointer) { }

    public void OnDragEnd(UiPointer pointer)
    {
        var drag = pointer.Position - pointer.PressPosition;
        // A drag of exactly the minimum is still ignored.
        if (drag.Length() <= MinimumDistance)
            return;

        // Sideways must win outright: (60, 30) is Right, while a tie such as (40, 40) counts as
        // Up.
        var direction =
            MathF.Abs(drag.X) > MathF.Abs(drag.Y) ? (drag.X > 0 ? DraggedDirection.Right : DraggedDirection.Left)
            : drag.Y > 0 ? DraggedDirection.Up
            : DraggedDirection.Down;
        ConsoleLog.Info(direction.ToString());

        // Up and Down are logged but raise no event.
        if (direction == DraggedDirection.Left)
            OnDragLeft?.Invoke();
        else if (direction == DraggedDirection.Right)
            OnDragRight?.Invoke();
    }
}
