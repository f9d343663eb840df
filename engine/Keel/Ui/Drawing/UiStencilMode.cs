namespace Keel.Ui;

/// <summary>What a batch does with the stencil buffer.</summary>
public enum UiStencilMode
{
    /// <summary>Draws everywhere.</summary>
    Off,

    /// <summary>Draws where the count equals the level.</summary>
    Inside,

    /// <summary>Draws where the count differs from the level.</summary>
    Outside,

    /// <summary>Writes no colour; adds one where the count equals the level and the alpha is at least a half.</summary>
    Raise,

    /// <summary>Writes no colour; takes one off where the count equals the level and the alpha is at least a half.</summary>
    Lower,
}
