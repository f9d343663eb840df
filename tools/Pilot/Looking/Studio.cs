/*
 * Sets up one content address at a time in a live engine, steps the clock to each requested time
 * and yields screenshots. SetUp opens the address as a scene, or adds it to a backdrop; it returns
 * the subject only if that is a thing in the world. Shoot then moves the camera round it for each
 * yaw, unless the request gives it a place. One save folder, engine and window serve all subjects,
 * so Shoot counts time from its own start.
 */
using Keel.Animation;
using Keel.Desktop;
using Keel.Rendering;
using Keel.Ui;
using Pilot.Hosting;

namespace Pilot.Looking;

/// <summary>A window on a fresh game, in which one subject after another is set up and photographed.</summary>
internal sealed class Studio : IDisposable
{
    private const float FrameTime = 1 / 60f;

    private static readonly Vector3 s_openWater = new(0, 0, 20);

    private readonly SaveFolder _save = new();
    private readonly Engine _engine;
    private readonly DesktopHost _host;

    public Studio(Vector2 size)
    {
        _engine = _save.StartEngine();
        ConsoleOutput.Attach();
        _host = new DesktopHost(RigOptions.Unattended with { Size = size });
        _host.Draws = false;
    }

    /// <summary>One picture for each time and, of a close-up, for each side.</summary>
    public IEnumerable<Texture> Shoot(string address, LookRequest request)
    {
        // As an iterator, this runs nothing until its pictures are asked for, and prints its line
        // only after the last.
        var subject = SetUp(address, request);

        // Measured at rest: once its clips have begun, a creature is still under water.
        var bounds = subject is null ? default : BoundsOf(subject);
        _host.Step(0);
        var closeUp = subject is not null && request.Place is null ? Camera.Main : null;

        var start = Clock.RealTime;
        foreach (var time in request.Times)
        {
            // Half a frame of slack keeps rounding from adding a step: for 0.5 the loop ends after
            // 30 frames, since 29 make 0.483, short of 0.492.
            while (Clock.RealTime - start < time - FrameTime / 2)
                _host.Step(FrameTime);

            // Without a close-up the single 0 only makes the loop run once; the camera stays where
            // the scene has it.
            foreach (var yaw in closeUp is null ? [0] : request.Yaws)
            {
                if (closeUp is not null)
                    Frame(closeUp, bounds, Rotations.FromEuler(request.Pitch, yaw, 0), request.Zoom);
                yield return _host.Screenshot();
            }
        }
        Console.WriteLine($"{address}: {_host.Statistics.DrawCalls} draws, {_host.Statistics.Triangles} triangles");
    }

    /// <summary>
    /// The engine runs on the folder, so the folder is deleted last.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        _engine.Dispose();
        _save.Dispose();
    }

    /// <summary>Returns the subject if it is a thing in the world, which a camera can be pointed at.</summary>
    private static SceneObject? SetUp(string address, LookRequest request)
    {
        var template = AssetStore.Current.Require<Template>(address);
        var isInterface = template.Root.Transform is UiRect;
        // A template with its own camera, or an address without an extension, is opened as a scene
        // and gives null, so that its camera is not moved. An interface goes on to the canvas
        // below instead.
        if (!isInterface && (!Path.HasExtension(address) || template.Root.GetInChildren<Camera>() is not null))
        {
            var scene = World.Open(address, Path.HasExtension(address) ? null : template.Root);
            if (scene.Roots.Count == 0)
                template.Instantiate();
            return null;
        }

        World.Open(address);
        AddBackdrop(request.Sea is "" && request.Place is not null ? "morning" : request.Sea);
        var subject = template.Instantiate(isInterface ? AddCanvas() : null);
        subject.SetActive(true);
        if (request.Clip != "")
            subject.Add(new ClipRunner { Clips = [AssetStore.Current.Require<Clip>(request.Clip)] });
        if (isInterface)
            return null;

        subject.Transform.Position = request.Place ?? s_openWater;
        // A close-up is turned half round, so that yaw counts from its front; a placed subject
        // gets only the requested turn.
        subject.Transform.Rotation *= Rotations.FromEuler(0, request.Turn + (request.Place is null ? 180 : 0), 0);
        return subject;
    }

    /// <summary>
    /// Shoot looks for Camera.Main, so the plain camera made when there is no sea carries the main
    /// tag.
    /// </summary>
    private static void AddBackdrop(string sea)
    {
        if (sea != "")
            AssetStore.Current.Require<Template>($"environment/{sea}/stage_{sea}.prefab").Instantiate();
        else
            new SceneObject("Camera") { Tag = Camera.MainTag }.Add(
                new Camera { Background = new(0.42f, 0.56f, 0.64f) }
            );
    }

    private static Transform AddCanvas()
    {
        var canvas = SceneObject.Create<UiRect>("Canvas");
        canvas.Add<UiScaler>();
        return canvas.Add<UiCanvas>().Transform;
    }

    /// <summary>An effect has no meshes to measure, and gets about the room of a creature.</summary>
    private static Bounds BoundsOf(SceneObject subject) =>
        subject.GetAllInChildren<MeshView>() is [_, ..] views
            ? views.Select(view => view.Bounds).Aggregate((all, next) => all.Including(next))
            : new Bounds(subject.Transform.Position + Vector3.UnitY, new Vector3(6));

    private static void Frame(Camera camera, Bounds bounds, Quaternion rotation, float zoom)
    {
        camera.FieldOfView = 25;
        // The shorter side of the view at distance 1, which depends on the field of view set
        // above. At zoom 1 that side spans 0.8 of the bounds' diagonal, so 8 units for a diagonal
        // of 10; zoom 2 halves the distance.
        var room = camera.ViewHeightAt(1) * MathF.Min(1, camera.Aspect);
        camera.Transform.Rotation = rotation;
        camera.Transform.Position =
            bounds.Center - camera.Transform.Forward * (0.8f * bounds.Size.Length() / room / zoom);
    }
}
