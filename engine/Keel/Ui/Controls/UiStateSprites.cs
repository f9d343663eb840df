using Keel.Rendering;

namespace Keel.Ui;

/// <summary>The sprite of a control in each state; where there is none, its image shows its own.</summary>
[Shared]
public sealed record UiStateSprites
{
    public Sprite? Highlighted { get; init; }
    public Sprite? Pressed { get; init; }
    public Sprite? Selected { get; init; }
    public Sprite? Disabled { get; init; }

    internal Sprite? For(UiControlState state) =>
        state switch
        {
            UiControlState.Highlighted => Highlighted,
            UiControlState.Pressed => Pressed,
            UiControlState.Selected => Selected,
            UiControlState.Disabled => Disabled,
            _ => null,
        };
}
