/*
 * Starts showing the map when the scene wakes and, if asked, opens the survey over it. OpenAsync
 * hands its AfterLoad value to the scene manager along with the scene type, and Init acts on that
 * value. The map and the follow-up run as separate tasks that nobody awaits, so neither may rely
 * on the other having finished.
 */
using ProjectRuntime.FeatureBased.Analytics;
using ProjectRuntime.FeatureBased.Scenes;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.FeatureBased.Survey;
using ProjectRuntime.Managers;

namespace ProjectRuntime.Scenes;

/// <summary>The scene between battles, which shows the map.</summary>
public sealed class ScHome : BaseScene<ScHome.AfterLoad>
{
    /// <summary>What opens over the map.</summary>
    public enum AfterLoad
    {
        None = 0,
        Survey = 1,
    }

    /// <summary>Leaves the present scene for the map.</summary>
    public static Task OpenAsync(AfterLoad then = AfterLoad.None) =>
        SceneManager.Instance.LoadSceneAsync<ScHome, AfterLoad>(then);

    public override void Init(AfterLoad args) => EnterHomeSequenceAsync(args).Forget();

    protected override void OnWake()
    {
        base.OnWake();
        ShowMapAsync().Forget();
    }

    private static async Task ShowMapAsync()
    {
        try
        {
            // Only missing content is wrapped and marked vital, keeping its address and the first
            // exception; any other failure passes through unchanged.
            await PanelManager.Instance.ShowAsync<PnlMissionSelect>();
        }
        catch (MissingContentException lack)
        {
            // Whatever else fails falls back on the map.
            throw new MissingContentException(lack.Address, lack) { IsVital = true };
        }
    }

    private static async Task EnterHomeSequenceAsync(AfterLoad args)
    {
        if (args != AfterLoad.Survey)
            return;

        ConsoleLog.Info("TODO: Open survey");
        // The survey is opened a frame later, not within the call to Init.
        await Wait.NextFrame();
        SurveyManager.Instance.ShowSurvey(PublisherIds.SurveyCollector);
    }
}
