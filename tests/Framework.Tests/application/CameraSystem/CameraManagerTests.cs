/*
 * Checks how a camera stack hands out base and overlay roles, what its log prints, and how a rig
 * ties its camera to the manager's object. Each test starts from the stack that the constructor
 * builds, Sea at the bottom and Hud on top, then reorders or removes cameras and reads the outcome
 * from the cameras themselves. The Stage is made before the other fields, and its log is what the
 * logging test compares.
 */
using Keel.Rendering;
using TarnRuntime.Application.Manager;
using TarnRuntime.Manager.CameraSystem;

namespace Framework.Tests.CameraSystem;

public sealed class CameraManagerTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly Host _host = new();
    private readonly CameraManager _manager;
    private readonly Camera _sea;
    private readonly Camera _hud;

    public CameraManagerTests()
    {
        _manager = CameraManager.Create(_host);
        (_sea, _hud) = (NewCamera("Sea"), NewCamera("Hud"));
        _manager.AddCameraToTopOfStack(_hud);
        _manager.AddCameraToBottomOfStack(_sea);
    }

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_bottom_camera_becomes_the_base_of_all_above_it()
    {
        var (under, over) = (NewCamera("Under"), NewCamera("Over"));
        _manager.InsertCameraBelowCamera(under, _hud);
        _manager.InsertCameraAboveCamera(over, _hud);
        Assert.Equal([under, _hud, over], _sea.Overlays);

        // Sea is already in the stack, so adding it moves it: Sea, Under, Hud, Over becomes Under,
        // Hud, Over, Sea, and Under takes over as base.
        _manager.AddCameraToTopOfStack(_sea);

        Assert.Equal([_hud, over, _sea], under.Overlays);
        Assert.Equal((under, CameraRole.Base, false), (_manager.Camera, under.Role, under.PostProcessing));
        Assert.Equal((CameraRole.Overlay, true), (_sea.Role, over.Enabled));
    }

    [Fact]
    public void Inserting_beside_a_stranger_only_takes_the_camera_out()
    {
        var stranger = NewCamera("Stranger");

        // Hud leaves its old place before the neighbour is looked up, so both calls find no
        // neighbour and Sea is left alone.
        _manager.InsertCameraAboveCamera(_hud, stranger);
        _manager.InsertCameraBelowCamera(stranger, _hud);

        Assert.Empty(_sea.Overlays);
        Assert.Equal((true, false), (_hud.Enabled, stranger.Enabled));
    }

    [Fact]
    public void The_log_lists_the_stack_until_it_is_empty()
    {
        _manager.RemoveCameraFromStack(_sea);
        _manager.LogCameraStack();
        // Hud's object is gone before its removal, so the manager must cope with a destroyed
        // camera.
        _hud.SceneObject.DestroyNow();
        _manager.RemoveCameraFromStack(_hud);
        _manager.LogCameraStack();

        Assert.Equal((null, false), (_manager.Camera, _sea.Enabled));
        Assert.Equal(
            ["LogCameraStack", "Camera Hud MainCamera Base", "LogCameraStack"],
            _stage.Log.Select(line => line.Text.Split("] ")[1])
        );
    }

    [Fact]
    public void A_rig_builds_an_overlay_under_the_managers_object_and_takes_it_away()
    {
        var rig = new BaseCameraRig(_host, "Panels");
        var camera = _manager.Transform.Find("Panels")!.Require<Camera>();
        Assert.Equal((rig.Camera, CameraRole.Overlay, 1), (camera, camera.Role, _host.Root.ChildCount));

        rig.Destroy();
        _stage.Step();

        Assert.Equal((null, false), (rig.Camera, camera.IsAlive()));
    }

    private static Camera NewCamera(string name) => new SceneObject(name).Add(new Camera { Enabled = false });

    private sealed class Host : BaseGameManager
    {
        public Host() => Root = new SceneObject("Root").Transform;
    }
}
