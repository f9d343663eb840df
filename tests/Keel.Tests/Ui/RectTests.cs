/*
 * Checks where interface rectangles end up after a window resize, a change of parent, a scaler on
 * their canvas, or a camera on it. Each test builds on the canvas of one UiStage, changes its
 * surroundings, and compares the result with numbers worked out by hand. The resize and camera
 * tests run a frame before they read the layout; the other two read it at once.
 */
using Keel.Rendering;
using Keel.Ui;

namespace Keel.Tests.Ui;

public sealed class RectTests : IDisposable
{
    private readonly UiStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Margins run left, bottom, right, top and count only along a stretched axis, where Size is
    /// ignored; Position.X is added either way. In a window of 1000 by 600, Center gives x = 500 +
    /// 5 - 100 = 405, while Fill gives x = 10 + 5 = 15 and width = 1000 - 10 - 30 = 960.
    /// </summary>
    [Theory]
    [InlineData(UiAnchor.Center, 405, 275, 200, 50)]
    [InlineData(UiAnchor.TopRight, 805, 550, 200, 50)]
    [InlineData(UiAnchor.BottomLeft, 5, 0, 200, 50)]
    [InlineData(UiAnchor.Fill, 15, 20, 960, 540)]
    [InlineData(UiAnchor.FillTop, 15, 550, 960, 50)]
    [InlineData(UiAnchor.FillRight, 805, 20, 200, 540)]
    public void A_rectangle_follows_its_anchors_when_the_window_is_resized(
        UiAnchor anchor,
        float x,
        float y,
        float width,
        float height
    )
    {
        // A filling parent in between makes the new window size pass through two levels.
        var between = UiRect.Create("Between", _stage.Canvas.Transform, new() { Anchor = UiAnchor.Fill });
        var placement = new UiPlacement
        {
            Anchor = anchor,
            Position = new(5, 0),
            Size = new(200, 50),
            Margins = new(10, 20, 30, 40),
        };
        var rect = UiRect.Create("Placed", between, placement);

        Screen.Size = new(1000, 600);
        _stage.Step();

        // Adding the local Rect.Min to the world position gives the lower left corner, whichever
        // anchor is used.
        Assert.Equal(new Rect(x, y, width, height), new Rect(rect.Position.XY() + rect.Rect.Min, rect.Size));
    }

    [Fact]
    public void A_new_parent_keeps_the_world_position_and_a_copy_keeps_the_anchored_one()
    {
        var far = UiRect.Create("Far", _stage.Canvas.Transform, new() { Position = new(300, 0), Size = new(400) });
        var corner = UiRect.Create("Corner", far, new() { Anchor = UiAnchor.TopLeft, Position = new(10, -10) });

        // The copy has to come first, because SetParent rewrites the anchored position. Far's top
        // left corner is at (640 + 300 - 200, 360 + 200) = (740, 560), which puts Corner at (750,
        // 550). From the canvas's own corner at (0, 720), the copy's (10, -10) gives (10, 710),
        // and the moved one needs 550 - 720 = -170.
        var copy = (UiRect)corner.SceneObject.Copy(_stage.Canvas.Transform).Transform;
        corner.SetParent(_stage.Canvas.Transform);

        Assert.Equal(new Vector2(10, 710), copy.Position.XY());
        Assert.Equal(new Vector2(750, 550), corner.Position.XY());
        Assert.Equal(new Vector2(750, -170), corner.AnchoredPosition);
    }

    /// <summary>
    /// Expand divides by the smaller ratio of screen to 1920 by 1080: 1500 by 540 gives min(0.78,
    /// 0.5) = 0.5, so 3000 by 1080. No frame runs before the size is read.
    /// </summary>
    [Theory]
    [InlineData(UiScaleMode.Expand, 960, 540, 1920, 1080)]
    [InlineData(UiScaleMode.Expand, 960, 960, 1920, 1920)]
    [InlineData(UiScaleMode.Expand, 1500, 540, 3000, 1080)]
    [InlineData(UiScaleMode.MatchWidth, 3840, 1080, 1920, 540)]
    [InlineData(UiScaleMode.MatchHeight, 540, 540, 1080, 1080)]
    public void A_scaler_sizes_its_canvas_at_once(UiScaleMode mode, float screenX, float screenY, float x, float y)
    {
        Screen.Size = new(screenX, screenY);

        _stage.Canvas.SceneObject.Add(new UiScaler { Mode = mode });

        Assert.Equal(new Vector2(x, y), _stage.Canvas.UiRect.Size);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_canvas_fills_its_cameras_view_and_outlives_it_as_an_overlay(bool orthographic)
    {
        var camera = _stage.Add(new Camera { Orthographic = orthographic });
        _stage.Canvas.SceneObject.Add<UiScaler>();
        (_stage.Canvas.Mode, _stage.Canvas.Camera) = (UiCanvasMode.Camera, camera);
        var corner = UiRect.Create(
            "Corner",
            _stage.Canvas.Transform,
            new() { Anchor = UiAnchor.TopRight, Size = new(300) }
        );
        (camera.Transform.Position, camera.Transform.LocalEuler) = (new(0, 9, -12), new(19, 30, 0));
        _stage.Step();

        // The canvas is 1920 units wide on 1280 pixels, so 300 units cover 200 pixels and the
        // square begins at pixel (1080, 520). The probes lie 2 pixels to either side of its left
        // edge.
        Near.Equal(new Vector2(1280, 720), camera.WorldToScreen(corner.Position).XY(), 0.1f);
        Assert.True(corner.ContainsScreenPoint(new(1082, 522), camera));
        Assert.False(corner.ContainsScreenPoint(new(1078, 522), camera));

        camera.SceneObject.DestroyNow();
        _stage.Step();

        Assert.Null(_stage.Canvas.DrawnThrough);
        Assert.True(Covers(new(1082, 522)));
        Assert.False(Covers(new(1078, 522)));

        bool Covers(Vector2 pixel) => corner.TryScreenToLocal(pixel, out var local) && corner.Rect.Contains(local);
    }
}
