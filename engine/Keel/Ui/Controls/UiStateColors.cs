namespace Keel.Ui;

/// <summary>The tint of a control in each state.</summary>
[Shared]
public sealed record UiStateColors
{
    public Color Normal { get; init; } = Color.White;
    public Color Highlighted { get; init; } = new(0.93f, 0.93f, 0.93f);
    public Color Pressed { get; init; } = new(0.78f, 0.78f, 0.78f);
    public Color Selected { get; init; } = Color.White;
    public Color Disabled { get; init; } = new(0.55f, 0.55f, 0.55f);
    public float Multiplier { get; init; } = 1f;

    /// <summary>Seconds of real time.</summary>
    public float FadeDuration { get; init; } = 0.1f;

    /// <summary>The state's colour with the multiplier applied.</summary>
    public Color TintFor(UiControlState state) =>
        state switch
        {
            UiControlState.Normal => Normal,
            UiControlState.Highlighted => Highlighted,
            UiControlState.Pressed => Pressed,
            UiControlState.Selected => Selected,
            UiControlState.Disabled => Disabled,
            _ => Color.Black,
        } * Multiplier;
}
