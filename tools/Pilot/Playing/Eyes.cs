using Keel.Ui;
using ProjectRuntime.Battle;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.FeatureBased.Scenes.ScTutorial.UI;
using ProjectRuntime.FeatureBased.Tooltip;
using ProjectRuntime.Managers;
using ProjectRuntime.Scenes;
using ProjectRuntime.Screens;
using Publisher.Offline;

namespace Pilot.Playing;

/// <summary>Reads the screen, and changes nothing on it.</summary>
public static class Eyes
{
    public static Sight Look()
    {
        var scene = SceneManager.Instance.CurrentScene;
        if (!scene.IsAlive() || scene is ScMain)
            return Sight.Loading;
        if (scene is ScTitle)
            return Sight.Title;
        if (scene is ScHome && World.Find<SurveyForm>() is not null)
            return Sight.Survey;

        return PanelManager.Instance.Current switch
        {
            PnlPostBattle results => LookAt(results),
            PnlBattleMenu => Sight.Menu,
            // The map's lesson leaves its hand behind, pointing at the battle button.
            PnlTutorial { PnlTutorialCanvasGroup.BlocksPointer: false } when scene is ScHome => Sight.Map,
            PnlTutorial => Sight.Lesson,
            PnlMissionSelect => Sight.Map,
            _ => scene is ScBattle && BattleManager.Instance is { IsLive: true, Player: not null }
                ? Sight.Fight
                : Sight.Loading,
        };
    }

    public static bool IsShown(Component part) => part.SceneObject.ActiveInHierarchy;

    /// <summary>The middle of a piece of the interface, in pixels.</summary>
    public static Vector2 MiddleOf(Component part) => ((UiRect)part.Transform).ScreenCenter ?? default;

    /// <summary>The middle of the ring on the deck that sends the captain to that lane, in pixels.</summary>
    public static Vector2 MiddleOfLane(BattleUiManager hud, Lane lane) =>
        MiddleOf(
            lane switch
            {
                Lane.Left => hud.ButtonLeftLane,
                Lane.Mid => hud.ButtonMiddleLane,
                _ => hud.ButtonRightLane,
            }
        );

    /// <summary>It is on the screen, in use and not covered.</summary>
    public static bool CanPress(UiControl control) =>
        control is { Enabled: true, IsUsable: true }
        && new Rect(Vector2.Zero, Screen.Size).Contains(MiddleOf(control))
        && UiRaycaster.TopGraphicAt(MiddleOf(control))?.GetInParents<UiControl>() == control;

    private static Sight LookAt(PnlPostBattle results) =>
        PanelManager.Instance.TooltipCanvas.GetInChildren<BaseToolTip>() is not null ? Sight.Tooltip
        : results.GetInChildren<UnlockOverlay>() is not null ? Sight.Unlock
        : IsShown(results.TrialsContainerRect) ? Sight.Trials
        : IsShown(results.DefeatParentRect) ? Sight.Defeat
        : Sight.Victory;
}
