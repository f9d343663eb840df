/*
 * Checks the image widgets by putting them on a stage and reading back what they draw, what they
 * log and whether a point on them counts as hit. xUnit makes a new instance for each test case, so
 * each gets its own stage, which Dispose tears down. The fill and hit tests build their widget
 * through Bar, and their expected numbers rest on its size of 200 by 100.
 */
using Keel.Rendering;
using Keel.Ui;
using TarnRuntime.Ui;

namespace Framework.Tests.Ui;

public sealed class ImageWidgetTests : IDisposable
{
    private readonly UiStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// A border of 20 gives columns of 20, 160 and 20 and rows of 20, 60 and 20. Half filled to the
    /// right, 100 units reach into the second column, so two columns of three rows make 6 cells. At
    /// 0.05 the 10 units stay within one column, which makes 3. Without the centre, the 160 by 60
    /// cell drops out.
    /// </summary>
    [Theory]
    [InlineData(FillDirection.Right, 1.5f, true, 9, 200 * 100)]
    [InlineData(FillDirection.Right, 0.5f, true, 6, 100 * 100)]
    [InlineData(FillDirection.Left, 0.05f, true, 3, 10 * 100)]
    [InlineData(FillDirection.Down, 0.9f, true, 9, 200 * 90)]
    [InlineData(FillDirection.Up, 1, false, 8, 200 * 100 - 160 * 60)]
    [InlineData(FillDirection.Right, 0.0009f, true, 0, 0)]
    [InlineData(FillDirection.Right, -0.2f, true, 0, 0)]
    public void A_bar_draws_the_cells_that_its_fill_has_reached(
        FillDirection direction,
        float fill,
        bool center,
        int cells,
        float area
    )
    {
        var bar = Bar(Samples.Square(20));
        (bar.fillDirection, bar.fillAmount, bar.fillCenter) = (direction, fill, center);

        Assert.Equal(cells, bar.Quads().Length);
        Assert.Equal(area, bar.Quads().Sum(quad => quad.Area.Width * quad.Area.Height), 0.5f);
    }

    [Fact]
    public void A_bar_cuts_its_picture_rather_than_squashing_it_and_an_equal_fill_costs_nothing()
    {
        var bar = Bar(Samples.Square(20));
        (bar.pixelsPerUnitMultiplier, bar.fillDirection, bar.fillAmount) = (2, FillDirection.Left, 0.5f);
        // The multiplier of 2 halves the border to 10, so the middle column runs from -90 to 90.
        // Half a fill to the left keeps x from 0 upwards, and the picture is cut at the same
        // place: 0.5 to 0.8 remains of 0.2 to 0.8.
        Assert.Equal((new Rect(0, -50, 90, 10), new Rect(0.5f, 0, 0.3f, 0.2f)), bar.Quads()[0]);
        Assert.Equal(20, bar.PreferredSize(UiAxis.Horizontal));

        var version = _stage.Canvas.GetDrawList().Version;
        bar.fillAmount = 0.5f;
        Assert.Equal(version, _stage.Canvas.GetDrawList().Version);
    }

    /// <summary>
    /// The bar spans x from -100 to 100, its clear quarter ends at -50, and a fill of 0.3 covers 40
    /// to 100. A threshold of 0 hits even outside the fill, while 1.1 lies above the highest alpha,
    /// so even an opaque point is missed.
    /// </summary>
    [Theory]
    [InlineData(0, 0.3f, -50, true)]
    [InlineData(0.5f, 0.3f, 0, false)]
    [InlineData(0.5f, 0.3f, 60, true)]
    [InlineData(0.5f, 1, -90, false)]
    [InlineData(1.1f, 1, 60, false)]
    public void With_a_threshold_only_the_filled_opaque_part_is_hit(float threshold, float fill, float x, bool hit)
    {
        // The left half of an atlas, and clear in its own first quarter.
        var pixels = Enumerable.Range(0, 8 * 4).Select(index => (byte)(index < 4 ? 0 : 255)).ToArray();
        var bar = Bar(new Sprite(new Texture(8, 1, pixels), new Rect(0, 0, 4, 1)));
        (bar.alphaHitTestMinimumThreshold, bar.fillDirection, bar.fillAmount) = (threshold, FillDirection.Left, fill);

        Assert.Equal(hit, UiRaycaster.IsOverUi(UiStage.CenterOf(bar) + new Vector2(x, 0)));
    }

    [Fact]
    public void A_bar_whose_texture_cannot_be_read_says_so_and_is_hit()
    {
        var bar = Bar(new Sprite(new Texture(4, 4, []), new Rect(0, 0, 4, 4)));
        bar.alphaHitTestMinimumThreshold = 0.5f;

        Assert.True(UiRaycaster.IsOverUi(UiStage.CenterOf(bar)));
        Assert.StartsWith("Using alphaHitTestMinimumThreshold", Assert.Single(_stage.TakeErrors()));
    }

    [Fact]
    public void A_sprite_list_ignores_an_index_that_it_does_not_have()
    {
        var list = _stage.PutOnImage(new MultiSpriteImage { Sprites = [Samples.Square(), Samples.Square()] });

        // Index 1 is the last of the two, so the picture must stay on it while 2 and -1 are turned
        // down.
        foreach (var index in (int[])[1, 2, -1])
            list.SetSprite(index);

        Assert.Same(list.GetSprite(1), list.Require<UiImage>().ShownSprite);
        Assert.Null(list.GetSprite(2));
        Assert.EndsWith("index given larger than sprite count provided", Assert.Single(_stage.Log).Text);
    }

    [Fact]
    public void A_toggles_picture_follows_it()
    {
        var (toggle, on, off) = (_stage.Put(new UiToggle()), Samples.Square(), Samples.Square());
        var image = _stage.PutOnImage(
            new MultiSpriteImageForToggle
            {
                Toggle = toggle,
                SpriteOn = on,
                SpriteOff = off,
            }
        );
        Assert.Same(off, image.Require<UiImage>().ShownSprite);

        toggle.IsOn = true;
        _stage.Step();
        Assert.Same(on, image.Require<UiImage>().ShownSprite);
    }

    [Fact]
    public void A_cutout_is_drawn_outside_its_mask()
    {
        _stage.Put(new CutoutMask(), _stage.Put(new UiMask()));

        Assert.Equal(new UiStencil(UiStencilMode.Outside, 1), _stage.Canvas.GetDrawList().Batches[1].Stencil);
    }

    private SlicedFilledImage Bar(Sprite sprite) =>
        _stage.Put(new SlicedFilledImage { sprite = sprite }, placement: new() { Size = new(200, 100) });
}
