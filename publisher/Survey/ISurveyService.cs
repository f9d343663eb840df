namespace Publisher;

/// <summary>The platform's questionnaires, shown over the game.</summary>
public interface ISurveyService
{
    void SetDelegate(ISurveyDelegate handler);

    void ShowSurvey(string collectorId, string? parametersJson);
}
