/*
 * Draws interface graphics in a real window and checks the colour of single pixels. A test builds
 * its graphics on a canvas from AddCanvas, then AssertShows or Shoot draws them. AssertShows takes
 * places in pixels from the window's middle, with up positive, chosen so that a graphic that is
 * flipped or uncut gives another colour at one of them.
 */
using Keel.Ui;
using static Window.Tests.WindowStage;

namespace Window.Tests;

public sealed class InterfaceDrawingTests : IDisposable
{
    private readonly WindowStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(45)]
    public void A_mask_cuts_its_children_and_nothing_that_comes_after(float degrees)
    {
        var canvas = AddCanvas();
        var mask = AddGraphic(new UiImage(), canvas, 100);
        mask.SceneObject.Add<UiMask>();
        mask.Transform.LocalEuler = new Vector3(0, 0, degrees);
        AddGraphic(new UiImage { Color = Red }, mask.Transform, 300);
        AddGraphic(new UiImage { Color = Green }, canvas, 20).Transform.LocalPosition = new Vector3(200, 0, 0);

        // Half the mask is 50 wide. Upright it holds (45, 45) but not (55, 0). Turned by 45
        // degrees its corners reach about 71 along the axes, so the two swap, and -75 stays
        // outside both.
        var (corner, side) = degrees == 0 ? (Red, Color.Black) : (Color.Black, Red);
        _stage.AssertShows((45, 45, corner), (55, 0, side), (0, -55, side), (-75, 0, Color.Black), (200, 0, Green));
    }

    [Fact]
    public void Text_is_drawn_upright_inside_its_outline()
    {
        var text = new UiText
        {
            Text = "T",
            Font = _stage.Load<Font>("ui/fonts/display.font"),
            Size = 200,
            Color = Green,
            Material = new() { OutlineWidth = 0.06f, OutlineColor = Red },
        };
        AddGraphic(text, AddCanvas(), 300);

        // The second place lies in the bar of the T and the third is its mirror below, so text
        // drawn upside down fails.
        _stage.AssertShows((0, -40, Green), (-45, 62, Green), (-45, -62, Color.Black), (27, -40, Red));
    }

    [Fact]
    public void A_locked_button_and_its_icon_are_drawn_in_greys_darker_than_their_colours()
    {
        var button = AddGraphic(new UiImage { Color = Blue }, AddCanvas(), 200)
            .SceneObject.Add(new UiButton { Transition = UiTransition.SpriteSwap });
        AddGraphic(new UiImage { Color = Red }, button.Transform, 60);
        _stage.AssertShows((0, 0, Red), (70, 0, Blue));

        button.Interactable = false;
        var picture = _stage.Shoot();
        foreach (var (x, colour) in new[] { (0, Red), (70, Blue) })
        {
            var found = picture.ColorAt(picture.Width / 2 + x, picture.Height / 2);
            // Red weighs 0.299 here, so the red icon's grey must lie between about 0.15 and 0.299.
            var lightness = Vector3.Dot(colour.ToVector().AsVector3(), new(0.299f, 0.587f, 0.114f));
            Assert.InRange(Math.Max(Math.Abs(found.R - found.G), Math.Abs(found.G - found.B)), 0, 0.01f);
            Assert.InRange(found.G, lightness / 2, lightness);
        }

        button.Interactable = true;
        _stage.AssertShows((0, 0, Red), (70, 0, Blue));
    }

    [Fact]
    public void A_render_texture_is_upright_and_clear_where_its_camera_sees_nothing()
    {
        var texture = new RenderTexture(128, 128);
        // Copied before the stage's camera loses its layers, so the copy still sees the square. It
        // looks at 4 units of height, and the square fills the upper right quarter.
        var studio = _stage.Camera.SceneObject.Copy().Require<Camera>();
        (studio.TargetTexture, studio.Background, studio.OrthographicSize) = (texture, Color.Clear, 2);
        (_stage.Camera.Layers, _stage.Camera.Background) = (LayerSet.None, Blue);
        _stage.AddSquare(Red, new Vector3(1, 1, 0));
        AddGraphic(new UiRawImage { Texture = texture }, AddCanvas(), 200);

        _stage.AssertShows((50, 50, Red), (-50, 50, Blue), (50, -50, Blue), (120, 120, Blue));
    }
}
