using ProjectRuntime.FeatureBased.Analytics;
using ProjectRuntime.FeatureBased.Scenes.ScTutorial.UI;
using ProjectRuntime.Managers;
using TarnRuntime.Extensions;

namespace ProjectRuntime.Tutorial;

/// <summary>
/// A lesson, written as one task that goes through numbered steps. Its waits end that task quietly when the scene is
/// left; the lesson is then given again next time.
/// </summary>
public abstract class TutorialController : Component
{
    private PnlTutorial? _pnlTutorial;

    /// <summary>Saved once the lesson has been completed.</summary>
    public int TutorialId { get; set; }

    /// <summary>The mission in which it is given.</summary>
    public int MissionId { get; set; }

    public List<TutorialStepData> TutorialSteps { get; set; } = [];

    /// <summary>-1 until the lesson starts.</summary>
    public int CurrentStep { get; protected set; } = -1;

    /// <summary>A step is on the screen.</summary>
    public bool WaitForUserToCompleteStep { get; private set; }

    /// <summary>Starts the lesson, unless it has been completed before.</summary>
    public void Activate()
    {
        if (SettingsManager.Instance.CompletedTutorials.Contains(TutorialId) || CurrentStep >= 0)
            return;

        CurrentStep = 1;
        SceneObject.SetActive(true);
        TeachAsync().Forget();
    }

    public void CompleteTutorial()
    {
        var settings = SettingsManager.Instance;
        AnalyticsManager.Instance.TrackTutorialComplete(TutorialId);
        settings.CompletedTutorials = [.. settings.CompletedTutorials, TutorialId];
        WaitForUserToCompleteStep = false;
        SceneObject.SetActive(false);
    }

    protected abstract Task TeachAsync();

    /// <summary>Undoes whatever the lesson has switched off, if it cannot be given after all.</summary>
    protected virtual void GiveUp() { }

    /// <summary>Shows a step on the overlay, which is opened if need be.</summary>
    protected async Task<PnlTutorial> ShowStepAsync(int step)
    {
        (CurrentStep, WaitForUserToCompleteStep) = (step, true);
        _pnlTutorial ??= await PanelManager.Instance.ShowAsync<PnlTutorial>(panel => panel.Init(StepData(step)), true);
        EndIfGone();
        if (!_pnlTutorial.IsAlive())
        {
            GiveUp();
            throw new OperationCanceledException();
        }

        _pnlTutorial.Init(StepData(step));
        return _pnlTutorial;
    }

    protected void CloseOverlay()
    {
        _pnlTutorial.IfAlive()?.Close();
        (_pnlTutorial, WaitForUserToCompleteStep) = (null, false);
    }

    /// <summary>Asks at once, then once per frame.</summary>
    protected async Task Until(Func<bool> condition)
    {
        for (EndIfGone(); !condition(); EndIfGone())
            await Wait.NextFrame();
    }

    protected async Task Seconds(float seconds)
    {
        await Wait.Seconds(seconds);
        EndIfGone();
    }

    /// <summary>Goes on inside the event, the next time that it is raised.</summary>
    protected static Task Raised(Action<Action> subscribe, Action<Action> unsubscribe)
    {
        var raised = new TaskCompletionSource();
        subscribe(Once);
        return raised.Task;

        void Once()
        {
            unsubscribe(Once);
            raised.SetResult();
        }
    }

    /// <summary>Waits for a tap on the overlay, and then for the frame after it.</summary>
    protected async Task TappedOn(PnlTutorial overlay)
    {
        await Raised(next => overlay.OnClickNextEvent += next, next => overlay.OnClickNextEvent -= next);
        await Wait.NextFrame();
        EndIfGone();
    }

    private TutorialStepData StepData(int step) => TutorialSteps.Find(data => data.StepId == step) ?? new();

    private void EndIfGone()
    {
        if (!this.IsAlive())
            throw new OperationCanceledException();
    }
}
