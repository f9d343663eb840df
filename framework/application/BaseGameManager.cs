using TarnRuntime.Manager.CameraSystem;

namespace TarnRuntime.Application.Manager;

/// <summary>Holds the application's persistent root object, under which the managers hang their own.</summary>
public abstract class BaseGameManager
{
    public Transform Root { get; protected set; } = null!;

    public CameraManager? CameraManager { get; protected set; }
}
