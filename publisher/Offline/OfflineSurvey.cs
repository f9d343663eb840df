namespace Publisher.Offline;

internal sealed class OfflineSurvey(Journal events) : ISurveyService
{
    private ISurveyDelegate? _handler;

    public void SetDelegate(ISurveyDelegate handler) => _handler = handler;

    public void ShowSurvey(string collectorId, string? parametersJson)
    {
        events.Append("survey", new() { ["collector"] = collectorId });
        _handler?.OnSurveySubmitFailure(new SdkError(301, "The survey could not be shown."));
    }
}
