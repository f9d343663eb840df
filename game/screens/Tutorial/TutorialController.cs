using ProjectRuntime.FeatureBased.Analytics;
using ProjectRuntime.FeatureBased.Scenes.ScTutorial.UI;
using ProjectRuntime.Managers;

namespace ProjectRuntime.Tutorial;

/// <summary>
/// A lesson, written as one task that goes through numbered steps. Its waits end that task quietly once the lesson
/// <see cref="IsOvertaken"/>; it is then given again next time.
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

    /// <summary>What the lesson is about has gone.</summary>
    protected virtual bool IsOvertaken => !this.IsAlive();

    /// <summary>Starts the lesson, unless it has been completed before.</summary>
    public void Activate()
    {
        if (SettingsManager.Instance.CompletedTutorials.Contains(TutorialId) || CurrentStep >= 0)
            return;

        CurrentStep = 1;
        SceneObject.SetActive(true);
        RunAsync().Forget();
    }

    public void CompleteTutorial()
    {
        var settings = SettingsManager.Instance;
        AnalyticsManager.Instance.TrackTutorialComplete(TutorialId);
        settings.CompletedTutorials = [.. settings.CompletedTutorials, TutorialId];
        WaitForUserToCompleteStep = false;
        SceneObject.SetActive(false);
    }

    /// <summary>Ends the lesson without noting it, so that the next battle of its mission gives it again.</summary>
    protected void PutOff()
    {
        WaitForUserToCompleteStep = false;
        SceneObject.SetActive(false);
    }

    protected abstract Task TeachAsync();

    /// <summary>Undoes whatever the lesson has switched off, if it cannot be given after all.</summary>
    protected virtual void GiveUp() { }

    /// <summary>However the lesson ends, it leaves nothing in the player's way.</summary>
    protected async Task RunAsync()
    {
        try
        {
            await TeachAsync();
        }
        catch
        {
            CloseOverlay();
            if (this.IsAlive())
                GiveUp();
            throw;
        }
    }

    /// <summary>Shows a step on the overlay, which is opened if need be.</summary>
    protected async Task<PnlTutorial> ShowStepAsync(int step)
    {
        (CurrentStep, WaitForUserToCompleteStep) = (step, true);
        _pnlTutorial ??= await PanelManager.Instance.ShowAsync<PnlTutorial>();
        EndIfOvertaken();
        _pnlTutorial.Init(TutorialSteps.Find(data => data.StepId == step) ?? new());
        return _pnlTutorial;
    }

    protected void CloseOverlay()
    {
        if (_pnlTutorial is not null)
            CloseWhenUnlockedAsync(_pnlTutorial).Forget();
        (_pnlTutorial, WaitForUserToCompleteStep) = (null, false);
    }

    /// <summary>Asks at once, then once per frame.</summary>
    protected async Task Until(Func<bool> condition)
    {
        for (EndIfOvertaken(); !condition(); EndIfOvertaken())
            await Wait.NextFrame();
    }

    protected async Task Seconds(float seconds)
    {
        await Wait.Seconds(seconds);
        EndIfOvertaken();
    }

    /// <summary>Waits for the next time that an event is raised.</summary>
    /// <returns>False if <paramref name="unless"/> came true first.</returns>
    protected async Task<bool> Raised(Action<Action> subscribe, Action<Action> unsubscribe, Func<bool>? unless = null)
    {
        var raised = false;
        Action note = () => raised = true;
        subscribe(note);
        try
        {
            await Until(() => raised || unless?.Invoke() == true);
            return raised;
        }
        finally
        {
            unsubscribe(note);
        }
    }

    /// <summary>Waits for a tap on the overlay, and then for the frame after it, so that the tap aims at nothing.</summary>
    protected async Task TappedOn(PnlTutorial overlay)
    {
        await Raised(next => overlay.OnClickNextEvent += next, next => overlay.OnClickNextEvent -= next);
        await Wait.NextFrame();
        EndIfOvertaken();
    }

    // The stack would wait out its lock on game time, which the menu or the next step may have stopped.
    private static async Task CloseWhenUnlockedAsync(PnlTutorial overlay)
    {
        await Wait.Until(static () => !PanelManager.Instance.IsLocked);
        overlay.IfAlive()?.Close();
    }

    private void EndIfOvertaken()
    {
        if (IsOvertaken)
            throw new OperationCanceledException();
    }
}
