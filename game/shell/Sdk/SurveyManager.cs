/*
 * Shows the survey through the SDK and turns its two outcomes into static events. The constructor
 * registers the instance as survey delegate, so the first use of Instance must come before any
 * result can arrive.
 */
using ProjectRuntime.Managers;
using Publisher;

namespace ProjectRuntime.FeatureBased.Survey;

/// <summary>Opens the publisher's survey and remembers that it was handed in.</summary>
public sealed class SurveyManager : ISurveyDelegate
{
    private static readonly Slot<SurveyManager> s_instance = new(() => new SurveyManager());
    private static readonly Slot<Action?> s_onSuccess = new();
    private static readonly Slot<Action?> s_onFail = new();

    private SurveyManager() => PublisherSdk.Current.Survey.SetDelegate(this);

    public static event Action? OnSurveySubmittedSuccess
    {
        // The handlers live in a static slot, so subscribing does not create the manager.
        add => s_onSuccess.Value += value;
        remove => s_onSuccess.Value -= value;
    }

    public static event Action? OnSurveySubmittedFail
    {
        add => s_onFail.Value += value;
        remove => s_onFail.Value -= value;
    }

    public static SurveyManager Instance => s_instance.Value;

    public void ShowSurvey(string collectorHash) => PublisherSdk.Current.Survey.ShowSurvey(collectorHash, null);

    public void OnSurveySubmitSuccess(string message)
    {
        // Stored before the handlers run, so one that throws cannot lose it.
        SettingsManager.Instance.SurveyCompleted = true;
        s_onSuccess.Value?.Invoke();
    }

    /// <summary>
    /// Nothing is stored here, so SurveyCompleted keeps its value.
    /// </summary>
    public void OnSurveySubmitFailure(SdkError error) => s_onFail.Value?.Invoke();
}
