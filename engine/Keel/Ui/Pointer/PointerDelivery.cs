/*
 * Decides which object a pointer event goes to and calls the components there. Bubble climbs from
 * a hit transform to the nearest object with a component that takes the event, and Send then calls
 * the takers on that one object without climbing further. Both rely on Takes, so an object that
 * Bubble picks has a receiver at that moment. No state is kept here; the caller remembers the
 * targets between events.
 */
namespace Keel.Ui;

/// <summary>Finds who takes a pointer event, and calls them.</summary>
internal static class PointerDelivery
{
    /// <summary>The first object from <paramref name="start"/> upwards that takes the event.</summary>
    public static SceneObject? Bubble(Transform? start, UiPointerEvent pointerEvent)
    {
        // A null start skips the loop, so a pointer over nothing yields no target.
        for (var node = start; node is not null; node = node.Parent)
        {
            var components = node.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (Takes(components[i], pointerEvent))
                    return node.SceneObject;
        }

        return null;
    }

    public static void Send(SceneObject? target, UiPointerEvent pointerEvent, UiPointer pointer)
    {
        // Liveness and count are read anew at each step, because a callback may destroy the target
        // or change its components.
        for (var i = 0; target.IsAlive() && i < target.Components.Count; i++)
        {
            var component = target.Components[i];
            if (!Takes(component, pointerEvent))
                continue;

            // An exception is logged and the loop goes on, so the remaining components still hear
            // the event and the caller can finish its own bookkeeping.
            try
            {
                Call(component, pointerEvent, pointer);
            }
            catch (Exception error)
            {
                ConsoleLog.Exception(error);
            }
        }
    }

    /// <summary>
    /// A component that is not running takes nothing, so events bubble past it. The trigger arm
    /// must stay first, since a trigger answers by its callbacks and not by interfaces; the last
    /// arm covers the three drag events.
    /// </summary>
    private static bool Takes(Component component, UiPointerEvent pointerEvent) =>
        component.IsRunning
        && pointerEvent switch
        {
            _ when component is UiTrigger trigger => trigger.Takes(pointerEvent),
            UiPointerEvent.Enter or UiPointerEvent.Exit => component is IHoverTarget,
            UiPointerEvent.Down or UiPointerEvent.Up => component is IPressTarget,
            UiPointerEvent.Click => component is IClickTarget,
            UiPointerEvent.Wheel => component is IWheelTarget,
            _ => component is IDragTarget,
        };

    /// <summary>
    /// Takes judges a trigger by gesture, Raise by exact event: a trigger with only a DragEnd
    /// callback takes DragBegin too, and then runs nothing.
    /// </summary>
    private static void Call(Component component, UiPointerEvent pointerEvent, UiPointer pointer)
    {
        switch (component, pointerEvent)
        {
            case (UiTrigger trigger, _):
                trigger.Raise(pointerEvent, pointer);
                break;
            case (IHoverTarget target, UiPointerEvent.Enter):
                target.OnPointerEnter(pointer);
                break;
            case (IHoverTarget target, UiPointerEvent.Exit):
                target.OnPointerExit(pointer);
                break;
            case (IPressTarget target, UiPointerEvent.Down):
                target.OnPointerDown(pointer);
                break;
            case (IPressTarget target, UiPointerEvent.Up):
                target.OnPointerUp(pointer);
                break;
            case (IClickTarget target, UiPointerEvent.Click):
                target.OnPointerClick(pointer);
                break;
            case (IDragTarget target, UiPointerEvent.DragBegin):
                target.OnDragBegin(pointer);
                break;
            case (IDragTarget target, UiPointerEvent.Drag):
                target.OnDrag(pointer);
                break;
            case (IDragTarget target, UiPointerEvent.DragEnd):
                target.OnDragEnd(pointer);
                break;
            case (IWheelTarget target, UiPointerEvent.Wheel):
                target.OnWheel(pointer);
                break;
        }
    }
}
