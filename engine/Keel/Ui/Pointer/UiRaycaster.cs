using Keel.Collision;

namespace Keel.Ui;

/// <summary>Lets pointers hit the graphics of the canvas on its object. Without one a canvas is only a picture.</summary>
public class UiRaycaster : UiComponent
{
    /// <summary>Colliders on these layers shield a camera's canvas where they stand in front of it.</summary>
    public LayerSet BlockingLayers { get; set; }

    /// <summary>The graphic that a finger at a screen point would hit, on any canvas.</summary>
    public static UiGraphic? TopGraphicAt(Vector2 screenPoint) => UiSystem.Current.TopGraphicAt(screenPoint);

    public static bool IsOverUi(Vector2 screenPoint) => TopGraphicAt(screenPoint) is not null;

    /// <summary>Appends the graphics under a pointer, topmost first. Canvases are asked from the front.</summary>
    public virtual void Raycast(UiPointer pointer, List<UiGraphic> hits)
    {
        if (UiRect.Canvas is not { } canvas || IsShielded(canvas, pointer.Position))
            return;

        if (UiGroup.LetsPointerReach(UiRect) && UiRect.TryScreenToLocal(pointer.Position, out var point))
            Collect(UiRect, point, hits);
    }

    private static void Collect(Transform node, Vector2 point, List<UiGraphic> hits)
    {
        var rect = node as UiRect;
        var inside = rect is not null && rect.Rect.Contains(point);
        if (rect?.Group is { BlocksPointer: false } || rect?.Hole is not null || (rect?.Mask is not null && !inside))
            return;

        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            var child = node.ChildSpan[i];
            if (UiCanvas.GoesWithParent(child) && Matrix3x2.Invert(Flat.ToParent(child), out var toChild))
                Collect(child, Vector2.Transform(point, toChild), hits);
        }

        if (inside && rect?.Graphic is { TakesPointer: true } graphic && graphic.IsHitAt(point))
            hits.Add(graphic);
    }

    private bool IsShielded(UiCanvas canvas, Vector2 screenPoint)
    {
        if (BlockingLayers == default || canvas.DrawnThrough is not { } camera)
            return false;

        var ray = camera.ScreenPointToRay(screenPoint);
        var toPlane = canvas.Root.PlaneDistance / Vector3.Dot(ray.Direction, camera.Transform.Forward);
        return Physics.CastRay(ray, BlockingLayers, toPlane) is not null;
    }
}
