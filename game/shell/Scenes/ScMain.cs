using Keel.Input;
using ProjectRuntime.FeatureBased.Scenes;
using ProjectRuntime.Managers;
using TarnRuntime.Application.Manager.Resource;

namespace ProjectRuntime.Scenes;

/// <summary>The boot scene: opens the catalogue and goes on to the title.</summary>
public sealed class ScMain : BaseScene<object?>
{
    protected override void OnWake()
    {
        base.OnWake();
        Touches.MultiTouch = true;
        BootAsync().Forget();
    }

    private static async Task BootAsync()
    {
        await ResourceLoader.InitializeAsync();
        await SceneManager.Instance.LoadSceneAsync<ScTitle, object?>(null);
    }
}
