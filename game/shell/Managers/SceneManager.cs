namespace ProjectRuntime.Managers;

/// <summary>Loads the game's scenes, and lets go of all that the last one held.</summary>
public sealed class SceneManager : TarnRuntime.Application.Manager.Scene.SceneManager
{
    private static readonly Slot<SceneManager> s_instance = new(() => new SceneManager());

    private SceneManager() => SceneCleanUp += OnSceneCleanUpEvent;

    public static SceneManager Instance => s_instance.Value;

    // A collection now goes unnoticed, and spares the next battle one.
    private static void OnSceneCleanUpEvent()
    {
        PanelManager.Instance.Clear();
        AssetStore.Current.UnloadUnreferenced();
        Heap.CompactLargeObjectsOnce();
        Heap.Collect();
    }
}
