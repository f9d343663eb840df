namespace ProjectRuntime.Tutorial;

/// <summary>What the overlay says during one step of a lesson.</summary>
public sealed class TutorialStepData
{
    public int StepId { get; set; }
    public string DialogueText { get; set; } = "";
    public bool ShowDialogue { get; set; }

    /// <summary>The bubble's anchored position.</summary>
    public Vector2 DialoguePosition { get; set; }

    public string InfoText { get; set; } = "";
    public bool ShowInfoBox { get; set; }

    /// <summary>Taps go through the overlay to the game. A step that asks the player to do something needs this.</summary>
    public bool IsClickThrough { get; set; }
}
