/*
 * Drives the survey form from opening to submit or dismissal. The constructor subscribes to both
 * manager events, opens the home scene with the survey due, and waits for the form that the tests
 * then click through. Both tests read the shared outcome list, where an event adds its kind and
 * the completed flag as it stood at that moment, so the order of storing and announcing is checked
 * too.
 */
using ProjectRuntime.FeatureBased.Analytics;
using ProjectRuntime.FeatureBased.Survey;
using ProjectRuntime.Managers;
using ProjectRuntime.Scenes;
using Publisher.Offline;

namespace Game.Tests.Shell;

public sealed class SurveyTests : IDisposable
{
    private readonly ShellStage _stage = new(ShellStage.PastTheFirstMission);
    private readonly List<string> _outcomes = [];
    private readonly SurveyForm _form;

    public SurveyTests()
    {
        SurveyManager.OnSurveySubmittedSuccess += () =>
            _outcomes.Add($"success {SettingsManager.Instance.SurveyCompleted}");
        SurveyManager.OnSurveySubmittedFail += () =>
            _outcomes.Add($"failure {SettingsManager.Instance.SurveyCompleted}");

        _stage.Await(ScHome.OpenAsync(ScHome.AfterLoad.Survey));
        _form = _stage.WaitFor<SurveyForm>();
        _stage.Run(1);
    }

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Only_a_fully_answered_survey_can_be_submitted_and_then_it_counts_as_completed()
    {
        foreach (var (index, question) in _form.Questions.Index())
        {
            _stage.Click(_form.SubmitButton);
            Assert.Empty(_outcomes);
            _stage.Click(question.Choices[0]);
            // The later click replaces the first, and the log counts choices from 1: question 0
            // ends on choice 1, logged as 2, and the next two give 3 and 4.
            _stage.Click(question.Choices[index + 1]);
        }

        _stage.Click(_form.SubmitButton);

        Assert.Equal(["success True"], _outcomes);
        Assert.False(_form.IsAlive());
        Assert.Matches(
            $$"""
            "collector":"{{PublisherIds.SurveyCollector}}","answers":\{"\w+":2,"\w+":3,"\w+":4\}
            """,
            File.ReadLines(DataFolder.PathOf(OfflineSdk.EventsFile)).Last()
        );
    }

    [Fact]
    public void A_dismissed_survey_stores_nothing_and_opens_again_but_never_twice_at_once()
    {
        _stage.Click(_form.DismissButton);
        Assert.Equal(["failure False"], _outcomes);
        Assert.Equal(0, _stage.Assets.ReferencesTo(SurveyForm.Address));

        SurveyManager.Instance.ShowSurvey(PublisherIds.SurveyCollector);
        // No frame runs between the two calls, so the second comes before the first form has had a
        // step to open in.
        SurveyManager.Instance.ShowSurvey(PublisherIds.SurveyCollector);
        _stage.Step(5);

        Assert.Single(World.FindAll<SurveyForm>());
    }
}
