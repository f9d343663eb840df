using TarnRuntime.Application.Manager;

namespace ProjectRuntime.Managers;

/// <summary>Holds the object under which all hangs that outlives a scene.</summary>
public sealed class GameManager : BaseGameManager
{
    private static readonly Slot<GameManager> s_instance = new(() => new GameManager());

    private GameManager() => Root = CreateSceneObject().Transform;

    public static GameManager Instance => s_instance.Value;

    private static SceneObject CreateSceneObject()
    {
        var root = new SceneObject(nameof(GameManager));
        root.KeepAcrossScenes();
        return root;
    }
}
