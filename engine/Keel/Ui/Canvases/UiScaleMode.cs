namespace Keel.Ui;

/// <summary>How a canvas's units follow the size of the screen.</summary>
public enum UiScaleMode
{
    /// <summary>The reference resolution always fits: the canvas is wider or taller than it, never smaller.</summary>
    Expand,

    /// <summary>The canvas is always as wide as the reference resolution.</summary>
    MatchWidth,

    /// <summary>The canvas is always as tall as the reference resolution.</summary>
    MatchHeight,
}
