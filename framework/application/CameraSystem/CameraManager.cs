using Keel.Rendering;
using TarnRuntime.Application.Manager;
using TarnRuntime.Extensions;

namespace TarnRuntime.Manager.CameraSystem;

/// <summary>Keeps a stack of cameras in which the bottom one is the base and all above it are its overlays.</summary>
public sealed class CameraManager : Component
{
    private const string RootName = "CameraManager";

    private readonly CameraStack _cameraStack = new();

    public SceneObject CameraRoot => SceneObject;

    public BaseCameraRig? MainUICamera { get; private set; }

    public List<Camera> UnManagedRenderTextureCamera { get; } = [];

    /// <summary>The bottom camera.</summary>
    public Camera? Camera => _cameraStack.First;

    [Transient]
    public bool CameraStackEnabled
    {
        get => CameraRoot.ActiveSelf;
        set => CameraRoot.SetActive(value);
    }

    public static CameraManager Create(BaseGameManager gm) => CreateCameraRoot(gm).FGetComp<CameraManager>();

    /// <summary>The object under the application root that holds the cameras; made if there is none.</summary>
    public static SceneObject CreateCameraRoot(BaseGameManager gm)
    {
        if (gm.Root.Find(RootName) is { } existing)
            return existing.SceneObject;

        var root = new SceneObject(RootName);
        root.SetParent(gm.Root);
        return root;
    }

    public void AddCameraToBottomOfStack(Camera cam)
    {
        cam.Enabled = true;
        _cameraStack.AddCameraToBottomOfStack(cam);
        RefreshCameras();
    }

    public void AddCameraToTopOfStack(Camera cam)
    {
        cam.Enabled = true;
        _cameraStack.AddCameraToTopOfStack(cam);
        RefreshCameras();
    }

    /// <summary>When the reference is not in the stack, the inserted camera only leaves it.</summary>
    public void InsertCameraAboveCamera(Camera inserted, Camera reference)
    {
        inserted.Enabled |= _cameraStack.InsertCameraAboveCamera(inserted, reference);
        RefreshCameras();
    }

    /// <inheritdoc cref="InsertCameraAboveCamera"/>
    public void InsertCameraBelowCamera(Camera inserted, Camera reference)
    {
        inserted.Enabled |= _cameraStack.InsertCameraBelowCamera(inserted, reference);
        RefreshCameras();
    }

    /// <summary>Switches the camera off, whether it was in the stack or not.</summary>
    public void RemoveCameraFromStack(Camera cam)
    {
        cam.IfAlive()?.Enabled = false;
        if (_cameraStack.RemoveCameraFromStack(cam))
            RefreshCameras();
    }

    public void SetAsMainUICamera(BaseCameraRig cameraRig) => MainUICamera = cameraRig;

    public void LogCameraStack() => _cameraStack.LogCameraStack();

    private void RefreshCameras()
    {
        if (_cameraStack.FirstNode is not { Value: var bottom } first)
            return;

        bottom.SceneObject.Tag = Camera.MainTag;
        (bottom.Enabled, bottom.Role, bottom.PostProcessing) = (true, CameraRole.Base, false);
        bottom.Overlays.Clear();
        for (var node = first.Next; node is not null; node = node.Next)
        {
            node.Value.Role = CameraRole.Overlay;
            bottom.Overlays.Add(node.Value);
        }
    }
}
