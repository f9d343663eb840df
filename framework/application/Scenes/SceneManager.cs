using TarnRuntime.Application.Manager.Resource;
using TarnRuntime.Extensions;

namespace TarnRuntime.Application.Manager.Scene;

/// <summary>Loads scenes by the class name of their root component. Callers start one load at a time.</summary>
public class SceneManager
{
    /// <summary>The share of the reported progress that loading takes; the scene's own start-up fills the rest.</summary>
    public const float SceneLoadPercent = 0.3f;

    private const int LoadPriority = 100;
    private const int SettlingFrames = 5;

    private SceneLoad? _currentSceneInstance;

    /// <summary>Raised first in every load, which waits for the task of the last handler.</summary>
    public event Func<Task>? SceneLoadStarted;

    /// <summary>Raised before anything of the old scene is released.</summary>
    public event Action? SceneCleanUp;

    /// <summary>From 0 to 1; raised only by the loads that pass through a loading scene.</summary>
    public event Action<float>? SceneLoadProgress;

    /// <summary>Raised when a load has finished, or was declined.</summary>
    public event Action? SceneLoadEnded;

    public event Action<BaseScene>? OnSceneLoaded;

    public BaseScene? CurrentScene { get; private set; }

    /// <summary>Replaces all scenes by that of <typeparamref name="TNextScene"/> and hands it the argument.</summary>
    public async Task LoadSceneAsync<TNextScene, TArgs>(TArgs args = default!)
        where TNextScene : BaseScene<TArgs>
    {
        await AnnounceStartAsync();
        SceneCleanUp?.Invoke();
        ResourceLoader.UnloadForSceneChange();

        var next = StartLoad<TNextScene>();
        await next.Task;
        _currentSceneInstance = next;
        var root = RootOf<TNextScene>(next);
        root.Init(args);
        AnnounceEnd(root);
    }

    /// <summary>As the direct load, behind a loading scene and with progress.</summary>
    public Task LoadSceneAsync<TLoadingScene, TNextScene, TArgs>(TArgs args = default!)
        where TLoadingScene : BaseLoadingScene
        where TNextScene : BaseScene<TArgs> =>
        LoadSceneAsync<TLoadingScene, TNextScene, TArgs>(() => Task.FromResult((true, args)));

    /// <summary>Shows the loading scene, then asks whether to go on and with which argument.</summary>
    public async Task LoadSceneAsync<TLoadingScene, TNextScene, TArgs>(
        Func<Task<(bool Proceed, TArgs Args)>>? confirmTransition
    )
        where TLoadingScene : BaseLoadingScene
        where TNextScene : BaseScene<TArgs>
    {
        await AnnounceStartAsync();
        var loading = StartLoad<TLoadingScene>(additive: true);
        await loading.Task;

        var (proceed, args) = confirmTransition is null ? (true, default!) : await confirmTransition();
        if (proceed)
            await LoadNextScene<TNextScene, TArgs>(args);
        else
        {
            await loading.UnloadAsync();
            SceneLoadEnded?.Invoke();
        }
    }

    private static SceneLoad StartLoad<TScene>(bool additive = false, bool activate = true) =>
        AssetStore.Current.LoadScene(typeof(TScene).Name, additive, activate, LoadPriority);

    private static TScene RootOf<TScene>(SceneLoad load)
        where TScene : BaseScene =>
        load.Scene!.GetComponentOnScene<TScene>()
        ?? throw new InvalidOperationException($"No active root object of the scene carries a {typeof(TScene).Name}.");

    private async Task LoadNextScene<TNextScene, TArgs>(TArgs args)
        where TNextScene : BaseScene<TArgs>
    {
        SceneCleanUp?.Invoke();
        if (_currentSceneInstance is not null)
        {
            await _currentSceneInstance.UnloadAsync();
            _currentSceneInstance = null;
        }
        ResourceLoader.UnloadForSceneChange();

        var next = StartLoad<TNextScene>(activate: false);
        while (!next.IsDone)
        {
            await Wait.NextFrame();
            SceneLoadProgress?.Invoke(next.Progress * SceneLoadPercent);
        }
        await next.ActivateAsync();

        var root = RootOf<TNextScene>(next);
        root.Init(args);
        if (root.CustomSceneLoadProgress is { } startUp)
            for (var share = startUp(); share < 1f; share = startUp())
            {
                await Wait.NextFrame();
                SceneLoadProgress?.Invoke(float.Lerp(SceneLoadPercent, 1f, share));
            }
        SceneLoadProgress?.Invoke(1f);

        await Wait.Frames(SettlingFrames);
        _currentSceneInstance = next;
        AnnounceEnd(root);
    }

    private Task AnnounceStartAsync() => SceneLoadStarted?.Invoke() ?? Task.CompletedTask;

    private void AnnounceEnd(BaseScene root)
    {
        CurrentScene = root;
        SceneLoadEnded?.Invoke();
        OnSceneLoaded?.Invoke(root);
    }
}
