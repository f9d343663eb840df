/*
 * Puts an overlay camera on an object of its own below the camera root, which CameraManager finds
 * or makes under the application's root. The constructor runs Initialize, which needs the root
 * before the camera, because the camera's object is parented to it. Destroy removes that object
 * and leaves the root, which other rigs may share.
 */
using Keel.Rendering;
using TarnRuntime.Application.Manager;
using TarnRuntime.Extensions;

namespace TarnRuntime.Manager.CameraSystem;

/// <summary>Builds one overlay camera under the application root.</summary>
public class BaseCameraRig
{
    public BaseCameraRig(BaseGameManager gameManager, string childName)
    {
        // Must come before Initialize, because SetupRoot reads it. The setup methods are virtual,
        // so an override runs before its own class's constructor body.
        GameManager = gameManager;
        Initialize(childName);
    }

    /// <summary>None once the rig is destroyed.</summary>
    public Camera? Camera { get; protected set; }

    public Transform? Root { get; protected set; }

    public BaseGameManager GameManager { get; }

    public bool CameraEnabled
    {
        get => Camera is { Enabled: true };
        set => Camera?.Enabled = value;
    }

    public void Initialize(string childName)
    {
        SetupRoot(childName);
        SetupCamera(childName);
    }

    public virtual void Destroy()
    {
        if (!Camera.IsAlive())
            return;

        Camera.SceneObject.Destroy();
        Camera = null;
    }

    public virtual void SetupRoot(string childName) => Root = CameraManager.CreateCameraRoot(GameManager).Transform;

    public virtual void SetupCamera(string childName)
    {
        var holder = new SceneObject(childName) { Tag = Camera.MainTag };
        holder.SetParent(Root);
        Camera = holder.Add(new Camera { Background = Color.Black, Role = CameraRole.Overlay });
    }
}
