namespace Keel.Ui;

public sealed partial class UiCanvas
{
    private CanvasPainter? _painter;

    /// <summary>
    /// The canvases that have a draw list of their own, back to front: those of cameras in the cameras' order, then
    /// the overlays. The list is reused by the next call.
    /// </summary>
    public static List<UiCanvas> InDrawOrder() => UiSystem.Current.SortCanvases();

    /// <summary>The canvas as it looks now. Meshes are built only here, and only those that changed.</summary>
    public UiDrawList GetDrawList() => (_painter ??= new CanvasPainter(this)).Paint();
}
