namespace Keel.Ui;

/// <summary>
/// Turns the opaque part of the graphic on its object into a hole in the next one that is
/// <see cref="UiGraphic.CutByHoles"/>. Its children, such as a rim, are drawn over that. It takes no pointers.
/// </summary>
public sealed class UiHole : UiComponent;
