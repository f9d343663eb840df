/*
 * Places an off-screen indicator with an orthographic camera on a canvas of 1600 by 900, and
 * compares its position, its angle and the on-screen flag with worked values.
 */
using Keel.Rendering;
using TarnRuntime.Util;

namespace Framework.Tests.Util;

public sealed class CameraHelperTests
{
    [Theory]
    [InlineData(8, 4.5f, 400, 225, true, -45)]
    [InlineData(16.5f, 0, 825, 0, true, -90)]
    [InlineData(100, 0, 750, 0, false, -90)]
    [InlineData(0, 100, 0, 400, false, 0)]
    [InlineData(-32, -36, -225, -400, false, 153.43f)]
    public void An_indicator_sits_on_its_target_or_at_the_edge_on_the_way_there(
        float x,
        float y,
        float left,
        float up,
        bool onScreen,
        float degrees
    )
    {
        using var stage = new Stage();
        // Nine units fill half the height, 450 pixels, so one unit is 50 pixels.
        var camera = stage.Add(new Camera { Orthographic = true, OrthographicSize = 9 });
        var (canvas, target) = (new Vector2(1600, 900), new Vector3(x, y, 5));

        var (position, rotation, isOnScreen) = CameraHelper.GetProjectedUiPositionOnScreen(
            camera,
            canvas,
            new Rect(-canvas / 2, canvas),
            new Vector3(0, 0, 5),
            target,
            new Vector2(100)
        );

        // The indicator is 100 wide. At 825 it still overlaps the edge at 800 and counts as on
        // screen, while a distant one is held at 800 - 50 = 750.
        Assert.Equal(onScreen, isOnScreen);
        Near.Equal(new Vector3(left, up, 0), position, 0.01f);
        // The angle is taken from fractions of the canvas: (8, 4.5) is a quarter of both sides and
        // gives -45.
        Assert.Equal(degrees, rotation.ToEuler().Z, 0.01);
        // This position is not held at the edge: x = 100 gives 5000.
        Near.Equal(new Vector3(x * 50, y * 50, 0), CameraHelper.GetUiPosition(camera, canvas, target), 0.01f);
    }
}
