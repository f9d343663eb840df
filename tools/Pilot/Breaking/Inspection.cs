/*
 * Tests the running game for states that contradict each other and describes the first one found;
 * null means that none was. The monkey's run asks at every tenth frame and stops at the first
 * answer.
 */
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.FeatureBased.Tooltip;
using ProjectRuntime.Managers;
using ProjectRuntime.Scenes;
using ProjectRuntime.Screens;
using Publisher.Offline;

namespace Pilot.Breaking;

/// <summary>Looks for what is wrong although no error was logged.</summary>
internal static class Inspection
{
    /// <summary>None when all is well.</summary>
    public static string? FindFault()
    {
        if (World.FindAll<Transform>().Find(IsNowhere) is { } part)
            return $"{part.Path} is at {part.LocalPosition}, turned {part.LocalRotation}, scaled {part.LocalScale}.";

        var panels = PanelManager.Instance;
        var onTheMap = SceneManager.Instance.CurrentScene is ScHome;
        // Panels that are closing are left out, so one may open again while its predecessor is
        // still on the way out.
        if (panels.Panels.Where(panel => !panel.Closing).CountBy(panel => panel.Name).Any(same => same.Value > 1))
            return "A panel is open twice.";
        if (!onTheMap && (World.Find<SurveyForm>() is not null || panels.HasPanelType<PnlMissionSelect>()))
            return "The map or its survey is open in another scene.";
        if (onTheMap && (Clock.TimeScale != 1 || panels.HasPanelType<PnlBattleMenu>()))
            return "The battle's pause or its menu has come along to the map.";
        // Tooltips are accepted only as long as the results panel is there.
        if (panels.TooltipCanvas.GetInChildren<BaseToolTip>() is not null && !panels.HasPanelType<PnlPostBattle>())
            return "A tooltip has outlived the results.";
        return null;
    }

    /// <summary>
    /// One NaN or infinity in any component survives the sums, and opposite infinities add up to
    /// NaN, so a single test covers position, scale and rotation.
    /// </summary>
    private static bool IsNowhere(Transform part) =>
        !float.IsFinite(Vector3.Sum(part.LocalPosition + part.LocalScale) + part.LocalRotation.LengthSquared());
}
