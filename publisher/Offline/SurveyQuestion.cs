using Keel.Ui;

namespace Publisher.Offline;

/// <summary>One row of a <see cref="SurveyForm"/>. Its toggles share a group, so at most one is on.</summary>
public sealed class SurveyQuestion : Component
{
    /// <summary>What the answer is filed under.</summary>
    public required string Id { get; init; }

    public required List<UiToggle> Choices { get; init; }

    /// <summary>The chosen toggle, counted from 1; 0 while there is none.</summary>
    public int Answer => Choices.FindIndex(choice => choice.IsOn) + 1;
}
