using System.Diagnostics;
using Keel.Desktop;
using Keel.Ui;

namespace Window.Tests;

/// <summary>The real window on the game's content, with a flat camera to which a world unit is 20 pixels.</summary>
public sealed class WindowStage : ContentStage
{
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);

    public WindowStage(bool sound = false)
        : base(dataFolder: null, SeedUnlessSkipped())
    {
        Host = new DesktopHost(
            new DesktopOptions
            {
                Title = "Fixture",
                Size = new Vector2(640, 360),
                VerticalSync = false,
                Sound = sound,
            }
        );
        Camera = Add(new Camera { Orthographic = true, OrthographicSize = 9 });
        Camera.Transform.Position = new Vector3(0, 0, -10);
    }

    public DesktopHost Host { get; }

    public Camera Camera { get; }

    /// <summary>A square two units wide that faces the camera.</summary>
    public static Mesh Square(Color color, Matrix4x4[]? bindPoses = null) =>
        new(
            [
                .. ((Vector3[])[new(-1, -1, 0), new(-1, 1, 0), new(1, 1, 0), new(1, -1, 0)]).Select(
                    corner => new MeshVertex(corner) { Color = color.Pack() }
                ),
            ],
            [0, 1, 2, 0, 2, 3],
            bindPoses
        );

    /// <summary>Shows vertex colours as they are, on front faces only.</summary>
    public Material Unlit(DrawQueue queue = DrawQueue.Solid) =>
        new() { Shader = Load<Shader>("shaders/particle.glsl"), Queue = queue };

    public MeshView AddSquare(Color color, Vector3 position, DrawQueue queue = DrawQueue.Solid)
    {
        var view = Add(new MeshView { Mesh = Square(color), Material = Unlit(queue) });
        view.Transform.Position = position;
        return view;
    }

    /// <summary>An overlay whose units are pixels.</summary>
    public static Transform AddCanvas() => UiStage.AddCanvas().Transform;

    /// <summary>Adds a square graphic in the middle of its parent.</summary>
    public static T AddGraphic<T>(T graphic, Transform parent, float side)
        where T : UiGraphic =>
        UiRect.Create(typeof(T).Name, parent, new() { Size = new Vector2(side) }).SceneObject.Add(graphic);

    public Texture Shoot()
    {
        Host.Step(FrameTime);
        return Host.Screenshot();
    }

    /// <summary>Runs a frame and checks colours at places given in pixels from the middle of the window.</summary>
    public void AssertShows(params (int X, int Y, Color Color)[] places)
    {
        var picture = Shoot();
        foreach (var (x, y, expected) in places)
        {
            var found = picture.ColorAt(picture.Width / 2 + x, picture.Height / 2 + y);
            Assert.True(
                Vector4.Distance(found.ToVector(), expected.ToVector()) < 0.02f,
                $"At {x}, {y} there is #{found.ToHex()} and not #{expected.ToHex()}."
            );
        }
    }

    /// <summary>Runs frames until something outside the process has had its effect.</summary>
    public void StepUntil(Func<bool> condition)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Host.Step(FrameTime))
            Assert.True(watch.Elapsed < TimeSpan.FromMinutes(1), "What was waited for never happened.");
    }

    public override void Dispose()
    {
        Host.Dispose();
        base.Dispose();
    }

    // The skip has to come before the base class starts an engine: nobody disposes of a stage whose constructor threw.
    private static int SeedUnlessSkipped()
    {
        VirtualDisplay.SkipIfAbsent();
        return 1;
    }
}
