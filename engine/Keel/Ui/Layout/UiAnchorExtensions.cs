/*
 * Turns each named anchor into shares of the parent's size, from 0 at the left and bottom to 1 at
 * the right and top. Corners settles the two axes separately, and Middle averages its result into
 * one point, which serves as default pivot in UiPlacement and as alignment in UiLayout.
 */
namespace Keel.Ui;

/// <summary>The geometry of each <see cref="UiAnchor"/>.</summary>
internal static class UiAnchorExtensions
{
    /// <summary>The anchor's corners as shares of the parent's size.</summary>
    public static (Vector2 Min, Vector2 Max) Corners(this UiAnchor anchor)
    {
        var (left, right) = anchor switch
        {
            UiAnchor.TopLeft or UiAnchor.Left or UiAnchor.BottomLeft or UiAnchor.FillLeft => (0f, 0f),
            UiAnchor.TopRight or UiAnchor.Right or UiAnchor.BottomRight or UiAnchor.FillRight => (1f, 1f),
            UiAnchor.Fill or UiAnchor.FillWidth or UiAnchor.FillTop or UiAnchor.FillBottom => (0f, 1f),
            _ => (0.5f, 0.5f),
        };
        // FillTop gets (0, 1) across and (1, 1) here: a line along the top edge. A value named in
        // neither switch lands in the centre.
        var (bottom, top) = anchor switch
        {
            UiAnchor.BottomLeft or UiAnchor.Bottom or UiAnchor.BottomRight or UiAnchor.FillBottom => (0f, 0f),
            UiAnchor.TopLeft or UiAnchor.Top or UiAnchor.TopRight or UiAnchor.FillTop => (1f, 1f),
            UiAnchor.Fill or UiAnchor.FillHeight or UiAnchor.FillLeft or UiAnchor.FillRight => (0f, 1f),
            _ => (0.5f, 0.5f),
        };
        return (new Vector2(left, bottom), new Vector2(right, top));
    }

    public static Vector2 Middle(this UiAnchor anchor)
    {
        var (min, max) = anchor.Corners();
        return (min + max) / 2f;
    }
}
