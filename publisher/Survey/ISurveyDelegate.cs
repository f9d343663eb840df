namespace Publisher;

/// <summary>Receives the end of a survey.</summary>
public interface ISurveyDelegate
{
    void OnSurveySubmitSuccess(string message);

    void OnSurveySubmitFailure(SdkError error);
}
