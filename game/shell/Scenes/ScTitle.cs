/*
 * Gives the panel manager the main camera when the title wakes, after the base class has tracked
 * the scene.
 */
using Keel.Rendering;
using ProjectRuntime.FeatureBased.Scenes;
using ProjectRuntime.Managers;

namespace ProjectRuntime.Scenes;

/// <summary>The title scene.</summary>
public sealed class ScTitle : BaseScene<object?>
{
    protected override void OnWake()
    {
        base.OnWake();
        PanelManager.Instance.SetCanvasCamera(Camera.Main);
    }
}
