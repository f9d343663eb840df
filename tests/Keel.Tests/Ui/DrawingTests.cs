/*
 * Checks the vertices, indices, batches and stencil levels that a canvas produces for its images,
 * texts, masks and holes. Most tests build a small tree on the stage and read the draw list; some
 * look at the quads or mesh of a single graphic. Reading the list through List asks the canvas for
 * it again, so changes made just before are seen. An unchanged canvas has to keep its list and
 * version, and repeated refills must not allocate.
 */
using Keel.Rendering;
using Keel.Ui;
using static Keel.Ui.UiStencilMode;

namespace Keel.Tests.Ui;

public sealed class DrawingTests : IDisposable
{
    private readonly UiStage _stage = new();

    private UiDrawList List => _stage.Canvas.GetDrawList();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Plain_colour_one_atlas_and_text_share_a_batch_and_a_second_atlas_starts_another()
    {
        var (sprite, font) = (Samples.Square(), Samples.BlockFont());
        for (var i = 0; i < 3; i++)
        {
            _stage.Put(new UiImage());
            _stage.Put(new UiImage { Sprite = sprite });
            _stage.Put(new UiText { Font = font, Text = "hp" });
        }
        // Each round draws four quads, one per image and one per letter, so three rounds make 12
        // quads and 72 indices. One batch holds one sprite texture and one font atlas.
        Assert.Equal([new UiBatch(0, 72, sprite.Texture, font.Atlas, default)], List.Batches.ToArray());

        var other = _stage.Put(new UiImage { Sprite = Samples.Square() });
        Assert.Equal(new UiBatch(72, 6, other.Sprite!.Texture, null, default), List.Batches[1]);
        // The 12 earlier quads use vertices 0 to 47, so this one starts at 48: two triangles
        // sharing the corners 48 and 50.
        Assert.Equal([48u, 49, 50, 50, 51, 48], List.Indices[72..].ToArray());
    }

    [Fact]
    public void Vertices_take_the_placement_and_the_alpha_of_all_above_them()
    {
        var group = _stage.Put(new UiGroup { Alpha = 0.5f }, placement: new() { Position = new(320, 0) });
        (group.Transform.LocalEuler, group.Transform.LocalScale) = (new(0, 0, 90), new(2));
        // The corner (-90, -80) doubles to (-180, -160), turns to (160, -180) and moves by 320 to
        // (480, -180). Divided by half the screen, 640 by 360, this gives (0.75, -0.5).
        _stage.Put(new UiImage { Color = new(1, 0, 0) }, group, new() { Size = new(180, 160) });

        // The bottom left corner is turned to the bottom right.
        Near.Equal(new Vector2(0.75f, -0.5f), List.Vertices[0].Position, 1e-5f);
        Assert.Equal(new Color(1, 0, 0, 0.5f).Pack(), List.Vertices[0].Color);

        // Nothing visible is left, so the quad is dropped altogether and not sent with zero alpha.
        group.Alpha = 0;
        Assert.True(List.Vertices.IsEmpty);
    }

    [Fact]
    public void The_list_is_refilled_after_every_kind_of_change_and_never_without_one()
    {
        var camera = _stage.Add<Camera>();
        (_stage.Canvas.Mode, _stage.Canvas.Camera) = (UiCanvasMode.Camera, camera);
        var image = _stage.Put(new UiImage());
        // A second image gives MakeLastSibling an order to change.
        _stage.Put(new UiImage());
        (bool Shows, Action Change)[] changes =
        [
            (false, () => { }),
            (false, () => camera.Transform.Position += Vector3.One),
            (false, () => (image.Color, image.UiRect.AnchoredPosition) = (Color.White, default)),
            (true, () => image.Alpha = 0.5f),
            (true, () => image.UiRect.AnchoredPosition = Vector2.One),
            (true, () => image.UiRect.Size = Vector2.One),
            (true, () => image.Transform.MakeLastSibling()),
            (true, () => image.FadeTint(Color.Black, 0.01f)),
            (true, () => Screen.Size = new(800, 600)),
            (true, () => image.Enabled = false),
            (true, () => image.Enabled = true),
            (true, () => image.SceneObject.SetActive(false)),
            (true, () => image.SceneObject.SetActive(true)),
            (true, image.SceneObject.Destroy),
        ];

        Assert.All(
            changes,
            entry =>
            {
                // Copied, because a refill may overwrite the vertices that List shows.
                var (version, vertices) = (List.Version, List.Vertices.ToArray());
                entry.Change();
                // The fade and the destruction need a frame to take effect.
                _stage.Step();
                Assert.Equal(entry.Shows, List.Version != version);
                // Version and content must change together: a new version with the same vertices
                // would mean a needless refill.
                Assert.Equal(entry.Shows, !vertices.SequenceEqual(List.Vertices.ToArray()));
            }
        );
    }

    [Fact]
    public void Moving_and_refilling_hundreds_of_bars_under_the_mouse_allocates_nothing()
    {
        var sprite = Samples.Square(10);
        var bars = Enumerable.Range(0, 300).Select(_ => _stage.Put(new UiImage { Sprite = sprite })).ToArray();
        // Leaves the mouse over the bars, so finding what lies under it is part of the measured
        // frames.
        _stage.Click(bars[0]);
        // The first round lets the buffers grow to full size, so only steady work is measured.
        Animate();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Animate();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void Animate()
        {
            for (var frame = 0; frame < 10; frame++)
            {
                // Both the mesh and the placement of each bar change from frame to frame, so
                // neither can be reused.
                foreach (var bar in bars)
                    (bar.FillAmount, bar.UiRect.AnchoredPosition) = (frame / 9f, new Vector2(frame));
                _stage.Step();
                _stage.Canvas.GetDrawList();
            }
        }
    }

    [Fact]
    public void Nested_masks_count_up_and_leave_the_stencil_as_they_found_it()
    {
        var outer = _stage.Put(new UiMask());
        var inner = _stage.PutOnImage(new UiMask { ShowGraphic = false }, outer);
        _stage.Put(new UiImage(), inner);
        _stage.Put(new UiImage());

        // Raise and Lower name the level they start from: two masks lift it from 0 to 2, the
        // content is drawn at 2, and two Lowers bring it back to 0 for the image after them. The
        // inner mask counts though its graphic is hidden.
        Assert.Equal([(Raise, 0), (Raise, 1), (Inside, 2), (Lower, 2), (Lower, 1), (Off, 0)], Stencils());
    }

    [Fact]
    public void Holes_cut_only_the_dimmer_and_their_rims_lie_over_it()
    {
        var hole = _stage.PutOnImage(new UiHole());
        _stage.Put(new UiImage { Color = Color.Black }, hole);
        // Added after the hole and its rim, so plain sibling order would paint over the rim.
        var dimmer = _stage.Put(new UiImage { CutByHoles = true });

        // The hole raises the stencil, and the dimmer is drawn only where the level is still 0,
        // which is outside the hole. The rim follows once the level is back.
        Assert.Equal([(Raise, 0), (Inside, 0), (Lower, 1), (Off, 0)], Stencils());
        Assert.Equal(Color.Black.Pack(), List.Vertices[^1].Color);

        dimmer.SceneObject.SetActive(false);
        // With no graphic to cut, the hole and its rim produce no batch either.
        Assert.Empty(Stencils());
    }

    [Theory]
    [InlineData(200, 20, 160)]
    [InlineData(30, 15, 15)]
    public void A_border_keeps_its_size_unless_the_image_is_too_small(float width, float border, float second)
    {
        var image = _stage.Put(
            new UiImage { Sprite = Samples.Square(20) },
            placement: new() { Size = new(width, 100) }
        );

        // The image is 100 high around its centre, so its bottom row starts at -50.
        var bottomRow = image.Quads().Where(quad => quad.Area.Y == -50).ToArray();

        // At width 200 the row is 20, 160, 20. At 30 the two borders would need 40, so both shrink
        // to 15 and the middle goes, which makes the second quad the right border.
        Assert.Equal((border, second), (bottomRow[0].Area.Width, bottomRow[1].Area.Width));
        // Even a shrunken border shows its full fifth of the sprite.
        Assert.Equal(new Rect(0.8f, 0, 0.2f, 0.2f), bottomRow[^1].Uv);
    }

    [Theory]
    [InlineData(UiFill.Clockwise, 0.125f, 1250, 1)]
    [InlineData(UiFill.Clockwise, 0.375f, 3750, 1)]
    [InlineData(UiFill.Anticlockwise, 0.5f, 5000, -1)]
    [InlineData(UiFill.Clockwise, 1, 10000, 1)]
    [InlineData(UiFill.Left, 0.3f, 3000, 1)]
    [InlineData(UiFill.Right, 0.3f, 3000, -1)]
    public void A_fill_covers_its_share_and_starts_on_its_side(UiFill fill, float amount, float area, int side)
    {
        var image = _stage.Put(new UiImage { Fill = fill, FillAmount = amount });

        var quads = image.GetMesh().Vertices.ToArray().Select(vertex => vertex.Position).Chunk(4).ToArray();

        // Half the cross product of the diagonals is the area of a quad, and still holds when two
        // corners meet, as in a triangle. An eighth of the 100 by 100 image is 1250.
        Assert.Equal(area, quads.Sum(q => MathF.Abs(Vector2.Cross(q[2] - q[0], q[3] - q[1])) / 2), 0.1f);
        // The sign tells the half where the fill starts. Left gives 1, so the name is the
        // direction of growth: it starts at the right edge.
        Assert.Equal(side, MathF.Sign(quads[0].Sum(corner => corner.X)));
    }

    [Fact]
    public void A_text_draws_all_shadows_then_all_outlines_then_all_faces_and_fades_as_one()
    {
        var (red, blue) = (new Color(1, 0, 0, 0.5f), new Color(0, 0, 1, 0.5f));
        var text = _stage.Put(
            new UiText
            {
                Font = Samples.BlockFont(),
                Text = "a<color=#0000ff>b</color>",
                Color = red,
                Material = new()
                {
                    OutlineWidth = 0.05f,
                    OutlineColor = Color.White,
                    ShadowColor = Color.Black,
                },
            }
        );

        // Two letters in three layers give six quads. Drawing whole layers in turn keeps the
        // shadow of one letter off the face of its neighbour.
        var layers = text.GetMesh().Vertices.ToArray().Chunk(4).Select(quad => (quad[0].Color, quad[0].Edge));

        // Black and white are opaque in the material, and so is the blue of the tag; the 0.5 comes
        // from the alpha of the text's colour.
        var shadow = (Color.Black.WithAlpha(0.5f).Pack(), 0.25f);
        var outline = (Color.White.WithAlpha(0.5f).Pack(), 0.25f);
        Assert.Equal([shadow, shadow, outline, outline, (red.Pack(), 0.5f), (blue.Pack(), 0.5f)], layers);
    }

    private (UiStencilMode, int)[] Stencils() =>
        [.. List.Batches.ToArray().Select(batch => (batch.Stencil.Mode, batch.Stencil.Level))];
}
