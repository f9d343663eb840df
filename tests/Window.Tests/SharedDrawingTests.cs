/*
 * Checks that a scene whose triangles are split between the window's thread and a second one looks
 * the same as when one thread draws it. TrianglesWorthSharing is the switch: int.MaxValue keeps
 * the drawing on the window's thread and 0 lets the second join in. After a frame, SharedTriangles
 * tells how much was shared, so a test sets the switch, draws and then reads the statistics. The
 * constructor's template must come first, as it starts the second thread.
 */
using static Window.Tests.WindowStage;

namespace Window.Tests;

public sealed class SharedDrawingTests : IDisposable
{
    private readonly WindowStage _stage = new();

    public SharedDrawingTests()
    {
        // The second thread starts with the first template, as a scene loads.
        _stage.Instantiate("environment/shadow.prefab");
        _stage.Camera.Orthographic = false;
    }

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Solids_drawn_on_a_second_thread_give_the_same_picture_as_drawn_alone(int level)
    {
        Quality.Level = level;
        // The fixed seed gives the same scene at each run, so a difference can be found again.
        var random = new Random(7);
        // Far enough apart that none cuts through another, where a pixel may go either way.
        for (var i = 0; i < 14; i++)
        {
            var color = new Color(random.NextSingle(), random.NextSingle(), random.NextSingle());
            var view = _stage.Add(new MeshView { Mesh = Grid(color, 30), Material = _stage.Unlit() });
            view.Transform.Position = new Vector3(random.Next(-12, 13), random.Next(-7, 8), 8 + i * 3.5f);
            view.Transform.LocalEuler = new Vector3(random.Next(-40, 40), random.Next(-40, 40), random.Next(0, 90));
            // The grid with i = 3 is mirrored, which turns the winding of its triangles round.
            view.Transform.LocalScale = new Vector3(i == 3 ? -2.5f : 2.5f, 2.5f, 1);
        }
        var bone = new SceneObject("Bone").Transform;
        // Depth 9.75 is halfway between the first two grids, at 8 and 11.5.
        bone.Position = new Vector3(-3, 1, 9.75f);
        _stage.Add(
            new SkinnedMeshView
            {
                Mesh = Square(Red, [Matrix4x4.Identity]),
                Material = _stage.Unlit(),
                Bones = [bone],
                RootBone = bone,
            }
        );

        // A loose view among the solids is the window's thread's to draw.
        _stage
            .Add(
                new Disc
                {
                    Material = _stage.Unlit(),
                    Color = Red,
                    Radius = 2,
                }
            )
            .Transform.Position = new Vector3(6, 3, 9.75f);

        // What the window's own thread draws before and after the solids must hide, and be hidden by, the second's.
        _stage.AddSquare(Blue, new Vector3(4, -2, 13.25f), DrawQueue.Ground).Transform.LocalScale = new Vector3(6);
        // At 13.2 it is just in front of the blue square at 13.25, so it is blended over it.
        _stage.AddSquare(Green.WithAlpha(0.5f), new Vector3(2, 0, 13.2f), DrawQueue.Transparent).Transform.LocalScale =
            new Vector3(5);

        _stage.Host.TrianglesWorthSharing = int.MaxValue;
        _stage.Host.Step(_stage.FrameTime);
        var alone = _stage.Host.Screenshot();
        Assert.Equal(0, _stage.Host.Statistics.SharedTriangles);

        _stage.Host.TrianglesWorthSharing = 0;
        // No step comes between the two pictures, so only the sharing differs.
        var shared = _stage.Host.Screenshot();
        // A grid of 30 cells a side has 30 * 30 * 2 = 1800 triangles, so the bounds below ask for
        // at least one grid's worth from either thread.
        var statistics = _stage.Host.Statistics;

        // Each thread draws some of the grids.
        Assert.InRange(statistics.SharedTriangles, 1800, statistics.Triangles - 1800);
        var (pa, pb) = (alone.Pixels.ToArray(), shared.Pixels.ToArray());
        // A pixel has four bytes, of which the first three are compared. Index i stands for column
        // i % Width and row i / Width.
        var diffs = Enumerable
            .Range(0, pa.Length / 4)
            .Where(i => pa[i * 4] != pb[i * 4] || pa[i * 4 + 1] != pb[i * 4 + 1] || pa[i * 4 + 2] != pb[i * 4 + 2])
            .ToList();
        // The message is built even when nothing differs, and FirstOrDefault then gives 0 where
        // First would throw.
        Assert.True(
            diffs.Count == 0,
            $"{diffs.Count} differ, first at {diffs.FirstOrDefault() % alone.Width},{diffs.FirstOrDefault() / alone.Width} last {diffs.LastOrDefault() % alone.Width},{diffs.LastOrDefault() / alone.Width} "
                + string.Join(
                    " ",
                    diffs
                        .Take(8)
                        .Select(i =>
                            $"({i % alone.Width},{i / alone.Width}: {pa[i * 4]},{pa[i * 4 + 1]},{pa[i * 4 + 2]} vs {pb[i * 4]},{pb[i * 4 + 1]},{pb[i * 4 + 2]})"
                        )
                )
        );
    }

    [Fact]
    public void A_window_of_another_size_gets_a_second_picture_of_that_size()
    {
        _stage.Host.TrianglesWorthSharing = 0;
        var view = _stage.Add(new MeshView { Mesh = Grid(Red, 4), Material = _stage.Unlit() });
        view.Transform.Position = new Vector3(0, 0, 10);
        _stage.AssertShows((0, 0, Red));
        Assert.True(_stage.Host.Statistics.SharedTriangles > 0);

        // The view moves as well, so a picture left from before the change of size would show red
        // in the wrong place.
        _stage.Host.Resize(new Vector2(500, 600));
        view.Transform.Position = new Vector3(3, 0, 10);

        Assert.Equal(new Vector2(500, 600), _stage.Shoot().Size);
        var place = _stage.Camera.WorldToScreen(view.Transform.Position).XY() - Screen.Size / 2;
        _stage.AssertShows(((int)place.X, (int)place.Y, Red), (-100, 0, Color.Black));
    }

    [Fact]
    public void What_has_just_loaded_is_rehearsed_on_the_second_thread_while_the_first_draws_everything()
    {
        _stage.Host.TrianglesWorthSharing = 0;
        _stage.Add(new MeshView { Mesh = Grid(Red, 4), Material = _stage.Unlit() }).Transform.Position = new(0, 0, 10);
        // A call draws a frame, and the one right after a load must share nothing, so the calls
        // cannot be reordered or doubled.
        int Shared()
        {
            _stage.Host.Step(_stage.FrameTime);
            return _stage.Host.Statistics.SharedTriangles;
        }

        Assert.NotEqual(0, Shared());

        var template = _stage.Load<Template>("models/snapper.model");
        Assert.Equal(0, Shared());
        template.Instantiate().Transform.Position = new Vector3(-4, 0, 12);
        _stage.AssertShows((0, 0, Red));
        Assert.NotEqual(0, _stage.Host.Statistics.SharedTriangles);
        _stage.Assets.Release(template);
    }

    /// <summary>A square two units wide, facing the camera, in many small triangles.</summary>
    private static Mesh Grid(Color color, int cells)
    {
        // Rows of cells + 1 vertices from the bottom up, running from -1 to 1 on both axes.
        var vertices = new List<MeshVertex>();
        for (var y = 0; y <= cells; y++)
        for (var x = 0; x <= cells; x++)
            vertices.Add(
                new MeshVertex(new Vector3(x * 2f / cells - 1, y * 2f / cells - 1, 0)) { Color = color.Pack() }
            );

        var indices = new List<int>();
        for (var y = 0; y < cells; y++)
        for (var x = 0; x < cells; x++)
        {
            // With 4 cells, x = 1 and y = 2 give corner 2 * 5 + 1 = 11 and above 16, hence the
            // triangles 11, 16, 17 and 11, 17, 12, which wind the same way.
            var (corner, above) = (y * (cells + 1) + x, (y + 1) * (cells + 1) + x);
            indices.AddRange([corner, above, above + 1, corner, above + 1, corner + 1]);
        }
        return new Mesh([.. vertices], [.. indices]);
    }
}
