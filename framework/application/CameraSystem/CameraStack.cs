using Keel.Rendering;

namespace TarnRuntime.Manager.CameraSystem;

/// <summary>Cameras from the bottom up, each at most once: placing one that is there already moves it.</summary>
public sealed class CameraStack
{
    private readonly LinkedList<Camera> _cameraList = new();
    private readonly Dictionary<Camera, LinkedListNode<Camera>> _cameraNodeDict = [];

    public Camera? First => FirstNode?.Value;

    public LinkedListNode<Camera>? FirstNode => _cameraList.First;

    public void AddCameraToBottomOfStack(Camera cam)
    {
        RemoveCameraFromStack(cam);
        _cameraNodeDict[cam] = _cameraList.AddFirst(cam);
    }

    public void AddCameraToTopOfStack(Camera cam)
    {
        RemoveCameraFromStack(cam);
        _cameraNodeDict[cam] = _cameraList.AddLast(cam);
    }

    /// <summary>Answers whether the reference was found; if not, the inserted camera ends up outside the stack.</summary>
    public bool InsertCameraAboveCamera(Camera inserted, Camera reference) =>
        Insert(inserted, reference, _cameraList.AddAfter);

    /// <inheritdoc cref="InsertCameraAboveCamera"/>
    public bool InsertCameraBelowCamera(Camera inserted, Camera reference) =>
        Insert(inserted, reference, _cameraList.AddBefore);

    /// <summary>Answers whether it was in the stack.</summary>
    public bool RemoveCameraFromStack(Camera camera)
    {
        if (!_cameraNodeDict.Remove(camera, out var node))
            return false;

        _cameraList.Remove(node);
        return true;
    }

    public void LogCameraStack()
    {
        D.Log("LogCameraStack");
        foreach (var camera in _cameraList)
            D.Log($"Camera {camera.Name} {camera.SceneObject.Tag} {camera.Role}");
    }

    private bool Insert(
        Camera inserted,
        Camera reference,
        Func<LinkedListNode<Camera>, Camera, LinkedListNode<Camera>> addBeside
    )
    {
        RemoveCameraFromStack(inserted);
        if (!_cameraNodeDict.TryGetValue(reference, out var node))
            return false;

        _cameraNodeDict[inserted] = addBeside(node, inserted);
        return true;
    }
}
