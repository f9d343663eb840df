/*
 * Keeps one pointer per finger that is down, plus one for the mouse, and turns raw input into
 * events that PointerDelivery sends. Press picks a finger's targets, Move may turn the press into
 * a drag, and Release ends whatever is still open. Mouse movement only marks hovering as stale;
 * UpdateHover later compares the new chain of hovered objects with the old one and sends the
 * differences.
 */
using Keel.Input;
using static Keel.Ui.PointerDelivery;

namespace Keel.Ui;

/// <summary>Turns what fingers and the mouse do into presses, clicks, drags and hovering.</summary>
internal sealed class PointerRouter(UiSystem system)
{
    /// <summary>Pixels that a finger may slip before it drags.</summary>
    private const float DragThreshold = 10f;

    /// <summary>
    /// Holds a finger from its down event to its up or cancel; moves and releases of other fingers
    /// match no case in Route and are dropped.
    /// </summary>
    private readonly Dictionary<long, UiPointer> _fingers = [];
    private readonly UiPointer _mouse = new();
    private List<SceneObject> _hovered = [];
    /// <summary>
    /// Empty between updates; UpdateHover swaps the two lists to reuse them.
    /// </summary>
    private List<SceneObject> _hoveredBefore = [];
    private bool _mouseInWindow;
    private bool _hoverStale;

    /// <summary>Notes that something else may lie under the mouse now.</summary>
    public void MarkHoverStale() => _hoverStale = true;

    /// <summary>
    /// Ancestors of the hit object count too. During the callbacks of UpdateHover this already
    /// answers from the new chain.
    /// </summary>
    public bool IsHovered(SceneObject target) => _hovered.Contains(target);

    public void Route(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputEventKind.FingerDown:
                Press(input.Finger, input.Position);
                break;
            case InputEventKind.FingerMove when _fingers.TryGetValue(input.Finger, out var pointer):
                Move(pointer, input.Position);
                break;
            case InputEventKind.FingerUp when _fingers.Remove(input.Finger, out var pointer):
                // The release may lie at a new position, so it is handled as a move first and can
                // still start a drag.
                Move(pointer, input.Position);
                Release(pointer);
                break;
            case InputEventKind.FingerCancel when _fingers.Remove(input.Finger, out var pointer):
                // Without a click target Release sends no click, but Up and DragEnd still go out,
                // so no target is left pressed or dragging.
                pointer.ClickTarget = null;
                Release(pointer);
                break;
            case InputEventKind.MouseMove or InputEventKind.MouseLeave:
                _mouseInWindow = input.Kind == InputEventKind.MouseMove;
                _mouse.Position = input.Position;
                _hoverStale = true;
                break;
            case InputEventKind.Wheel when _mouseInWindow:
                _mouse.Wheel = input.Position;
                Send(Bubble(HitOf(_mouse), UiPointerEvent.Wheel), UiPointerEvent.Wheel, _mouse);
                break;
        }
    }

    public void UpdateHover()
    {
        if (!_hoverStale)
            return;

        // Cleared before the callbacks run, so that a callback which marks hovering stale again
        // gets another pass at the next update.
        _hoverStale = false;
        (_hovered, _hoveredBefore) = (_hoveredBefore, _hovered);
        // Taking in the parents keeps a panel hovered while the mouse passes from one child to
        // another: only the children get Exit and Enter.
        for (var node = _mouseInWindow ? HitOf(_mouse) : null; node is not null; node = node.Parent)
            _hovered.Add(node.SceneObject);

        foreach (var left in _hoveredBefore)
            if (!_hovered.Contains(left))
                Send(left, UiPointerEvent.Exit, _mouse);
        foreach (var entered in _hovered)
            if (!_hoveredBefore.Contains(entered))
                Send(entered, UiPointerEvent.Enter, _mouse);
        _hoveredBefore.Clear();
    }

    private void Press(long finger, Vector2 position)
    {
        // Each target is sought separately, so a press and click may go to a button while the drag
        // goes to a list around it.
        var pointer = _fingers[finger] = new UiPointer { Position = position, PressPosition = position };
        var hit = HitOf(pointer);
        pointer.PressTarget = Bubble(hit, UiPointerEvent.Down);
        pointer.ClickTarget = Bubble(hit, UiPointerEvent.Click);
        pointer.DragTarget = Bubble(hit, UiPointerEvent.Drag);

        // Focus is dropped before Down is sent, so a handler of Down can take it anew.
        if (system.Focus?.SceneObject != pointer.PressTarget)
            system.Focus = null;
        Send(pointer.PressTarget, UiPointerEvent.Down, pointer);
    }

    private static void Move(UiPointer pointer, Vector2 position)
    {
        if (position == pointer.Position)
            return;

        pointer.Position = position;
        // Measured from where the finger went down, so slow slips add up; exactly 10 pixels is not
        // yet a drag.
        var slipped = Vector2.Distance(position, pointer.PressPosition) > DragThreshold;
        if (slipped && !pointer.IsDragging && pointer.DragTarget is not null)
            BeginDrag(pointer);
        if (pointer.IsDragging)
            Send(pointer.DragTarget, UiPointerEvent.Drag, pointer);
    }

    private static void BeginDrag(UiPointer pointer)
    {
        pointer.IsDragging = true;
        // A click survives a drag only if the same object takes both.
        if (pointer.ClickTarget != pointer.DragTarget)
            pointer.ClickTarget = null;
        if (pointer.PressTarget != pointer.DragTarget)
        {
            Send(pointer.PressTarget, UiPointerEvent.Up, pointer);
            // Cleared so that Release does not send a second Up.
            pointer.PressTarget = null;
        }

        Send(pointer.DragTarget, UiPointerEvent.DragBegin, pointer);
    }

    private void Release(UiPointer pointer)
    {
        // Settled before Up is sent, since a handler of Up may change what lies under the pointer.
        // The finger must end over the same click target that it went down on.
        var clicked = pointer.ClickTarget is { } target && Bubble(HitOf(pointer), UiPointerEvent.Click) == target;
        Send(pointer.PressTarget, UiPointerEvent.Up, pointer);
        if (clicked)
            Send(pointer.ClickTarget, UiPointerEvent.Click, pointer);
        if (pointer.IsDragging)
            Send(pointer.DragTarget, UiPointerEvent.DragEnd, pointer);
    }

    private Transform? HitOf(UiPointer pointer) => system.TopGraphicAt(pointer)?.Transform;
}
