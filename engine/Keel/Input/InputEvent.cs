namespace Keel.Input;

/// <summary>One thing that the player did.</summary>
internal readonly record struct InputEvent(InputEventKind Kind)
{
    public long Finger { get; init; }

    /// <summary>Screen pixels, or notches for the wheel.</summary>
    public Vector2 Position { get; init; }

    public Key Key { get; init; }

    public string Text { get; init; } = "";
}
