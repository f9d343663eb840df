using Keel.Rendering;

namespace TarnRuntime.Util;

/// <summary>Carries points of the world onto a canvas. Canvas positions count from its centre.</summary>
public static class CameraHelper
{
    private static readonly Vector2 s_center = new(0.5f);

    public static Vector3 GetUiPosition(Camera camera, Vector2 canvasSize, Vector3 worldPosition) =>
        new(canvasSize * (camera.WorldToViewport(worldPosition).XY() - s_center), 0);

    /// <summary>
    /// Places an indicator, drawn pointing up, that points from a reference towards a target: on the target while that
    /// is on screen, otherwise where the line to it leaves the canvas, kept inside <paramref name="indicatorArea"/>.
    /// </summary>
    public static (Vector3 Position, Quaternion Rotation, bool IsOnScreen) GetProjectedUiPositionOnScreen(
        Camera camera,
        Vector2 canvasSize,
        Rect indicatorArea,
        Vector3 referencePosition,
        Vector3 worldPosition,
        Vector2 uiComponentSize
    )
    {
        var reference = camera.WorldToViewport(referencePosition).XY();
        var target = camera.WorldToViewport(worldPosition).XY();
        var direction = (target - reference).Normalized();
        var angle = MathF.Atan2(direction.Y, direction.X) - MathF.PI / 2;
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);

        var half = uiComponentSize / 2;
        if (!PointWithinBounds(target, half / canvasSize))
            return (new Vector3(canvasSize * (target - s_center), 0), rotation, true);

        var position =
            canvasSize * (reference - s_center) - indicatorArea.Center + OffsetToEdge(canvasSize, reference, angle);
        position = Vector2.Min(Vector2.Max(position, indicatorArea.Min + half), indicatorArea.Max - half);
        return (new Vector3(position, 0), rotation, false);
    }

    /// <summary>Despite its name, true for a point outside the viewport widened by <paramref name="halfBounds"/>.</summary>
    public static bool PointWithinBounds(Vector2 point, Vector2 halfBounds) =>
        Vector2.LessThanAny(point, -halfBounds) || Vector2.GreaterThanAny(point, Vector2.One + halfBounds);

    /// <summary>The orthographic size that shows as much width as the reference size does at its resolution.</summary>
    public static float GetOrthographicSizeForScreenSize(float referenceSize, Vector2 referenceResolution) =>
        Screen.Size.Y / Screen.Size.X * referenceSize / (referenceResolution.Y / referenceResolution.X);

    // Aims at the top or bottom edge, and stops short where a side comes first.
    private static Vector2 OffsetToEdge(Vector2 canvasSize, Vector2 reference, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        var slope = cos / -sin;
        var (toMin, toMax) = (-canvasSize * reference, canvasSize * (Vector2.One - reference));

        var y = cos > 0 ? toMax.Y : toMin.Y;
        var x = y / slope;
        return x > toMax.X ? new(toMax.X, toMax.X * slope)
            : x < toMin.X ? new(toMin.X, toMin.X * slope)
            : new(x, y);
    }
}
