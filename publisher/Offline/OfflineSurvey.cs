using System.Text.Json;

namespace Publisher.Offline;

/// <summary>Shows a <see cref="SurveyForm"/>, one at a time, and files its answers among the events.</summary>
internal sealed class OfflineSurvey(Journal events) : ISurveyService
{
    private static readonly SdkError s_unavailable = new(301, "The survey could not be shown.");
    private static readonly SdkError s_dismissed = new(302, "The survey was dismissed.");

    private ISurveyDelegate? _handler;
    private Task _showing = Task.CompletedTask;

    public void SetDelegate(ISurveyDelegate handler) => _handler = handler;

    public void ShowSurvey(string collectorId, string? parametersJson)
    {
        if (_showing.IsCompleted)
            (_showing = ShowAsync(collectorId)).Forget();
    }

    private async Task ShowAsync(string collectorId)
    {
        // Were the scene left while the form loads, it would come up over a battle.
        var scene = World.ActiveScene;
        var load = AssetStore.Current.Load<Template>(SurveyForm.Address);
        var template = await load.Task is { } loaded && scene.IsLoaded ? loaded : null;
        var answers = template is null ? null : await template.Instantiate().Require<SurveyForm>().Result;
        load.Release();

        if (answers is null)
        {
            _handler?.OnSurveySubmitFailure(template is null ? s_unavailable : s_dismissed);
            return;
        }

        events.Append(
            "survey",
            new() { ["collector"] = collectorId, ["answers"] = JsonSerializer.SerializeToNode(answers) }
        );
        _handler?.OnSurveySubmitSuccess("Thank you, Captain!");
    }
}
