/*
 * Photographs a small scene, blurs the picture through a raw image and checks colours at chosen
 * places. The constructor sets up the square and the hidden image, a test fills and blurs the
 * image's texture, and AssertImageShows swaps the two before the window is read. Places are pixels
 * from the window's middle, with up positive.
 */
using Keel.Ui;
using TarnRuntime.Extensions;
using static TarnRuntime.Extensions.ExtensionsGraphics;
using static Window.Tests.WindowStage;

namespace Window.Tests;

/// <summary>Each blurs a red square of 40 pixels, whose middle is 40 above the window's.</summary>
public sealed class BlurTests : IDisposable
{
    private readonly WindowStage _stage = new();
    private readonly MeshView _square;
    private readonly UiRawImage _image;

    public BlurTests()
    {
        _square = _stage.AddSquare(Red, new Vector3(0, 2, 0));
        // Off until the check, so that no capture holds the image itself.
        _image = AddGraphic(new UiRawImage { Enabled = false }, AddCanvas(), 0);
        _image.UiRect.Size = Screen.Size;
    }

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(4, 1, 0.03f)]
    [InlineData(4, 4, 0.18f)]
    [InlineData(8, 1, 0.22f)]
    public void More_passes_or_a_wider_reach_spread_an_edge_further_on_both_axes(float size, int passes, float red)
    {
        _image.Texture = _stage.Shoot();

        _image.BlurRawImage(new BlurOptions { BlurSize = size, Passes = passes });

        // The square reaches 20 pixels sideways and 60 up, so 23 and 63 lie just past an edge.
        var spill = new Color(red, 0, 0);
        AssertImageShows((0, 40, Red), (23, 40, spill), (-24, 40, spill), (0, 63, spill), (0, -40, Color.Black));
    }

    [Fact]
    public void The_tint_is_mixed_in_once_at_the_end()
    {
        _image.Texture = _stage.Shoot();

        // Mixed in on each of the 3 passes, the tint would bring red down to 0.75 cubed, about
        // 0.42, and not to 0.75.
        _image.BlurRawImage(
            new BlurOptions
            {
                Tint = Blue,
                Tinting = 0.25f,
                Passes = 3,
            }
        );

        AssertImageShows((0, 40, new Color(0.75f, 0, 0.25f)), (0, -40, new Color(0, 0, 0.25f)));
    }

    [Fact]
    public void A_capture_shows_its_own_frame_blurred_and_leaves_one_texture_on_the_gpu()
    {
        _square.Transform.Position *= -1;
        var first = _image.ScreenCaptureToRawImageAsync();
        _stage.StepUntil(() => first.IsCompletedSuccessfully);
        var (earlier, gpuObjects) = (_image.Texture, _stage.Host.GpuObjectCount);

        var second = _image.StartRoutine(_image.ScreenCaptureToRawImageCR());
        // Moved after the routine starts but before its frame is drawn, so the capture must show
        // the square back on top.
        _square.Transform.Position *= -1;
        _stage.StepUntil(() => !second.IsRunning);

        Assert.Equal((false, gpuObjects), (earlier.IsAlive(), _stage.Host.GpuObjectCount));
        AssertImageShows((0, 40, Red), (23, 40, new Color(0.1f, 0, 0)), (0, -40, Color.Black));
    }

    private void AssertImageShows(params (int X, int Y, Color Color)[] places)
    {
        (_square.Enabled, _image.Enabled) = (false, true);
        _stage.AssertShows(places);
    }
}
