namespace Keel.Ui;

/// <summary>How a control shows its state.</summary>
public enum UiTransition
{
    None,

    /// <summary>Its target graphic fades to a tint.</summary>
    ColorTint,

    /// <summary>Its target image shows another sprite.</summary>
    SpriteSwap,

    /// <summary>The animator on its object plays the state of the same name.</summary>
    Animation,
}
