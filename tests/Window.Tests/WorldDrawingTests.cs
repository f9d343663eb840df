/*
 * Draws small scenes in a real window and checks the colour of chosen pixels. xUnit builds a new
 * instance for every test case, so each starts with its own stage and closes it in Dispose. Places
 * follow from the stage's flat camera, at 20 pixels to a unit: a square at x = 5 has its middle
 * 100 pixels right of the window's, and reaches 20 pixels to either side.
 */
using Keel.Particles;
using static Window.Tests.WindowStage;

namespace Window.Tests;

public sealed class WorldDrawingTests : IDisposable
{
    private static readonly ShaderProperty s_color = ShaderProperty.Named("_Color");

    private readonly WindowStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(0, 1f, false)]
    [InlineData(1, 1f, true)]
    [InlineData(2, 1f, true)]
    [InlineData(0, 0.5f, true)]
    public void X_is_right_and_y_is_up_and_edges_are_smooth_above_the_lowest_quality(
        int level,
        float scale,
        bool smooth
    )
    {
        Quality.Level = level;
        Quality.Current.RenderScale = scale;
        _stage.AddSquare(Red, new Vector3(5, 0, 0));
        // The tilt gives slanted edges, which cross pixels partway; upright edges could fall
        // exactly between pixels and show no smoothing.
        _stage.AddSquare(Green, new Vector3(0, 5, 0)).Transform.LocalEuler = new Vector3(0, 0, 20);

        _stage.AssertShows((100, 0, Red), (0, 100, Green), (-100, 0, Color.Black), (0, -100, Color.Black));
        // Pure red, green and black hold only bytes of 0 and 255, so a byte from 40 to 215 can
        // only come from a blended edge. At level 0 that takes the half-size rendering.
        Assert.Equal(smooth, _stage.Shoot().Pixels.ContainsAnyInRange((byte)40, (byte)215));
    }

    [Fact]
    public void The_picture_agrees_with_the_cameras_sums_also_after_resizing()
    {
        _stage.Camera.Orthographic = false;
        _stage.Camera.Transform.LocalEuler = new Vector3(10, -15, 0);
        var square = _stage.AddSquare(Red, new Vector3(4, 2, 15));
        _stage.Host.Resize(new Vector2(500, 600));

        // Worked out after the resize, so that it uses the new screen size. Half of that size is
        // taken off because AssertShows counts from the middle.
        var place = _stage.Camera.WorldToScreen(square.Transform.Position).XY() - Screen.Size / 2;

        Assert.Equal(new Vector2(500, 600), _stage.Shoot().Size);
        _stage.AssertShows(((int)place.X, (int)place.Y, Red));
    }

    [Fact]
    public void A_scenes_first_picture_is_shown_in_the_frame_that_draws_it()
    {
        string[] Shown() => [.. _stage.Log.Select(line => line.Text).Where(text => text.EndsWith("is up."))];
        _stage.Host.Step(_stage.FrameTime);
        _stage.Host.Step(_stage.FrameTime);
        // Two frames have run, yet the first scene has been announced just once.
        Assert.Single(Shown());

        World.Open("Next");
        _stage.Host.Step(_stage.FrameTime);
        Assert.Equal("Next is up.", Shown()[^1]);
    }

    [Fact]
    public void Backs_are_left_out_and_a_mirrored_mesh_keeps_its_front()
    {
        _stage.AddSquare(Red, new Vector3(-5, 0, 0)).Transform.LocalEuler = new Vector3(0, 180, 0);
        // A negative scale on one axis reverses the winding of the triangles, which would make the
        // front count as a back if culling ignored it.
        _stage.AddSquare(Green, new Vector3(5, 0, 0)).Transform.LocalScale = new Vector3(-1, 1, 1);

        _stage.AssertShows((-100, 0, Color.Black), (100, 0, Green));
    }

    [Fact]
    public void A_skinned_mesh_follows_its_bone_even_from_out_of_sight()
    {
        var bone = new SceneObject("Bone").Transform;
        var view = _stage.Add(
            new SkinnedMeshView
            {
                Mesh = Square(Red, [Matrix4x4.CreateTranslation(-2, 0, 0)]),
                Material = _stage.Unlit(),
                Bones = [bone],
                RootBone = bone,
            }
        );
        // Far outside the picture, so the square shows only if its bone decides both its place and
        // whether it is in sight. The bind pose moves the mesh by -2 and the bone by +2, which
        // puts it at 0.
        view.Transform.Position = new Vector3(500, 0, 0);
        bone.Position = new Vector3(2, 0, 0);
        _stage.AssertShows((0, 0, Red));

        bone.Position = new Vector3(5, 0, 0);
        bone.LocalEuler = new Vector3(0, 0, 90);

        // The bind pose takes the mesh's middle to (-2, 0), the quarter turn to (0, -2) and the
        // bone's position to (5, -2), which is (100, -40) in pixels.
        _stage.AssertShows((0, 0, Color.Black), (100, -40, Red));
    }

    [Fact]
    public void Blended_things_go_back_to_front_and_hide_behind_solid_ones()
    {
        _stage.AddSquare(Red.WithAlpha(0.5f), new Vector3(0, 0, 1), DrawQueue.Transparent);
        _stage.AddSquare(Blue, new Vector3(0, 0, 2), DrawQueue.Transparent);
        // Covers pixels 10 to 50, so at 15 it hides both blended squares and at -10 neither. There
        // half of red lies over blue, although red was added first: the order comes from depth.
        _stage.AddSquare(Green, new Vector3(1.5f, 0, 0));

        _stage.AssertShows((-10, 0, new Color(0.5f, 0, 0.5f)), (15, 0, Green));
    }

    [Fact]
    public void Foam_shows_on_the_highest_swell_but_never_through_a_deck()
    {
        _stage.Camera.Enabled = false;
        _stage.Host.Draws = false;
        foreach (
            var rain in _stage.Instantiate("environment/storm/stage_storm.prefab").GetAllInChildren<ParticleEmitter>()
        )
            rain.Enabled = false;
        // Laid flat and scaled to 40 units, the deck spans x from -40 to 0. Its edge thus runs
        // through the middle of the picture, with deck to the left and only the disc to the right.
        var deck = _stage.AddSquare(Red, new Vector3(-20, 1, 0), DrawQueue.Ground).Transform;
        (deck.LocalEuler, deck.LocalScale) = (new Vector3(90, 0, 0), new Vector3(20));
        _stage.Add(
            new Disc
            {
                Material = _stage.Load<Material>("materials/disc.mat"),
                Color = Green,
                Radius = 8,
            }
        );

        // The swell moves, so one picture could miss a bad moment; these are spread over about
        // three seconds.
        for (var moment = 0; moment < 8; moment++)
        {
            _stage.Run(0.37f);
            _stage.AssertShows((-40, -110, Red), (40, -110, Green));
        }
    }

    [Fact]
    public void A_uniform_comes_from_the_view_or_else_the_material_or_the_globals_or_the_shader()
    {
        var views = new[] { -5, 0, 5 }.Select(x => _stage.AddSquare(Color.White, new Vector3(x, 0, 0))).ToArray();
        var block = new PropertyBlock();
        block.Set(s_color, Red);
        views[0].SetProperties(block);
        // Both views now share one material, so its green competes with the first view's own red.
        // The third keeps a material without the colour and falls through to the globals, or to
        // the shader while those are unset.
        views[0].Material = views[1].Material;
        views[1].Material!.Properties.Set(s_color, Green);
        _stage.AssertShows((-100, 0, Red), (0, 0, Green), (100, 0, Color.White));

        PropertyBlock.Globals.Set(s_color, Blue);

        _stage.AssertShows((-100, 0, Red), (0, 0, Green), (100, 0, Blue));
    }

    [Fact]
    public void An_overlay_camera_draws_its_own_layers_over_the_base_cameras_picture()
    {
        _stage.AddSquare(Red, Vector3.Zero);
        // Lies behind the red square and overlaps it from pixel 0 to 20, so green can win at 10
        // only if the overlay ignores the depth of the base picture.
        _stage.AddSquare(Green, new Vector3(1, 0, 20)).SceneObject.Layer = Layer.Named("UI");
        _stage.Camera.Layers = LayerSet.Of("Default");
        var overlay = _stage.Camera.SceneObject.Copy().Require<Camera>();
        (overlay.Role, overlay.Layers) = (CameraRole.Overlay, LayerSet.Of("UI"));
        // Until the overlay joins the base camera's list, the green square's layer is drawn by
        // nobody.
        _stage.AssertShows((10, 0, Red), (30, 0, Color.Black));

        _stage.Camera.Overlays.Add(overlay);

        _stage.AssertShows((-10, 0, Red), (10, 0, Green));
    }

    [Fact]
    public void A_vignette_colours_the_corners_and_spares_the_middle()
    {
        _stage.Add(new Vignette { Color = Red, Intensity = 0.5f });

        _stage.AssertShows((0, 0, Color.Black));
        // Two pixels in from a corner, where the vignette is strong; green at 0 shows that the
        // tint is pure red.
        Assert.True(_stage.Shoot().ColorAt(2, 2) is { R: > 0.5f, G: 0 });
    }

    [Fact]
    public void A_shader_that_does_not_compile_is_reported_once_and_the_rest_is_drawn()
    {
        _stage.AddSquare(Red, Vector3.Zero).Material!.Shader = new Shader("nonsense") { Name = "broken" };
        _stage.AddSquare(Green, new Vector3(5, 0, 0));

        _stage.AssertShows((0, 0, Color.Black), (100, 0, Green));
        // The broken square leaves its place black instead of stopping the frame, and the one
        // error names the shader.
        Assert.Contains("\"broken\" does not compile", Assert.Single(_stage.TakeErrors()));
    }
}
