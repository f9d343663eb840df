namespace Keel.Ui;

/// <summary>How a batch uses the stencil buffer, which counts the masks that cover a pixel.</summary>
/// <param name="Mode">The test, and what is written.</param>
/// <param name="Level">The count that the test compares with. A draw list starts from 0 and leaves 0 behind.</param>
public readonly record struct UiStencil(UiStencilMode Mode, int Level)
{
    /// <summary>The state for a graphic below so many masks.</summary>
    internal static UiStencil Within(int masks, bool inverted) =>
        masks == 0 ? default : new UiStencil(inverted ? UiStencilMode.Outside : UiStencilMode.Inside, masks);
}
