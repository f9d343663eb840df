using Keel.Ui;

namespace TarnRuntime.Extensions;

/// <summary>Points turned about a pivot, and carried from the screen into the interface.</summary>
public static class ExtensionsVector
{
    /// <param name="rotation">Euler angles in degrees.</param>
    public static Vector3 Rotate(this Vector3 point, Vector3 pivot, Vector3 rotation) =>
        pivot + Rotations.FromEuler(rotation).Rotate(point - pivot);

    /// <summary>From pixels to 0 to 1 across the screen.</summary>
    public static Vector3 ScreenToViewportPosition(this Vector3 screenPosition) =>
        new(screenPosition.XY() / Screen.Size, 0);

    /// <summary>From 0 to 1 across the screen to the rectangle's units, counted from its centre.</summary>
    public static Vector3 ViewportToRectTransformPosition(this Vector3 viewportPosition, UiRect rectTransform) =>
        new((viewportPosition.XY() - new Vector2(0.5f)) * rectTransform.Size, 0);

    /// <summary>From pixels to the units of a rectangle that fills the screen, counted from its centre.</summary>
    public static Vector3 ScreenToRectTransformPosition(this Vector3 screenPosition, UiRect rectTransform) =>
        screenPosition.ScreenToViewportPosition().ViewportToRectTransformPosition(rectTransform);
}
