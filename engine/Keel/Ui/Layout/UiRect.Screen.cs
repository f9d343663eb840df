using Keel.Rendering;

namespace Keel.Ui;

public sealed partial class UiRect
{
    /// <summary>Where its middle is drawn, in screen pixels; none outside a canvas.</summary>
    public Vector2? ScreenCenter => ToScreen() is { } matrix ? Vector2.Transform(Rect.Center, matrix) : null;

    /// <summary>Whether the rectangle, as a camera sees it, covers a screen point.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint, Camera camera)
    {
        var ray = camera.ScreenPointToRay(screenPoint);
        var distance = Vector3.Dot(Position - ray.Origin, Forward) / Vector3.Dot(ray.Direction, Forward);
        return distance >= 0f && Rect.Contains(PointToLocal(ray.At(distance)).XY());
    }

    /// <summary>Fails outside a canvas, and for a rectangle that is scaled to nothing.</summary>
    public bool TryScreenToLocal(Vector2 screenPoint, out Vector2 local)
    {
        local = default;
        if (ToScreen() is not { } toScreen || !Matrix3x2.Invert(toScreen, out var toLocal))
            return false;

        local = Vector2.Transform(screenPoint, toLocal);
        return true;
    }

    private Matrix3x2? ToScreen() =>
        RootCanvas is { } root
            ? Flat.ToAncestor(this, root.Transform)
                * Matrix3x2.CreateTranslation(-root.UiRect.Rect.Min)
                * Matrix3x2.CreateScale(root.ScaleFactor)
            : null;
}
