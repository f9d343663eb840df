/*
 * Gives the game one shared panel stack, rooted in GameManager, which outlives scenes;
 * SceneManager's clean-up therefore empties it.
 */
using TarnRuntime.Application.Manager.Panel;

namespace ProjectRuntime.Managers;

/// <summary>The game's stack of panels.</summary>
public sealed class PanelManager : BasePanelManager
{
    private static readonly Slot<PanelManager> s_instance = new(() => new PanelManager());

    private PanelManager() => SetRoot(GameManager.Instance);

    public static new PanelManager Instance => s_instance.Value;
}
