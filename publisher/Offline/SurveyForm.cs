using Keel.Ui;

namespace Publisher.Offline;

/// <summary>The stand-in's survey: the root of a canvas that covers the game until it is submitted or dismissed.</summary>
public sealed class SurveyForm : Component
{
    public const string Address = "publisher/survey.prefab";

    private readonly TaskCompletionSource<Dictionary<string, int>?> _result = new();

    /// <summary>Usable once every question has an answer.</summary>
    public required UiButton SubmitButton { get; init; }

    public required UiButton DismissButton { get; init; }

    /// <summary>The questions below the form, in order.</summary>
    public IReadOnlyList<SurveyQuestion> Questions { get; private set; } = [];

    /// <summary>The answers by question id; null when the form was dismissed or went with its scene.</summary>
    internal Task<Dictionary<string, int>?> Result => _result.Task;

    protected override void OnWake()
    {
        Questions = GetAllInChildren<SurveyQuestion>();
        foreach (var choice in Questions.SelectMany(question => question.Choices))
            choice.ValueChanged.Add(_ => RefreshSubmit());
        RefreshSubmit();

        SubmitButton.Clicked.Add(() =>
            Finish(Questions.ToDictionary(question => question.Id, question => question.Answer))
        );
        DismissButton.Clicked.Add(() => Finish(null));
    }

    protected override void OnDestroyed() => _result.TrySetResult(null);

    private void RefreshSubmit() => SubmitButton.Interactable = Questions.All(question => question.Answer > 0);

    private void Finish(Dictionary<string, int>? answers)
    {
        SceneObject.Destroy();
        _result.TrySetResult(answers);
    }
}
