namespace Keel.Ui;

/// <summary>The rectangles whose layout is out of date. They are settled together, just before drawing.</summary>
internal sealed class LayoutQueue
{
    private readonly List<UiRect> _stale = [];
    private bool _arranging;

    public void Add(UiRect top)
    {
        // What a rebuild resizes lies below its top, and is visited by it anyway.
        if (!_arranging && !_stale.Contains(top))
            _stale.Add(top);
    }

    public void Settle()
    {
        foreach (var top in _stale)
            if (top.SceneObject.ActiveInHierarchy)
                Rebuild(top);
        _stale.Clear();
    }

    /// <summary>All widths come first, because the height of a text depends on its width.</summary>
    public void Rebuild(UiRect top)
    {
        _arranging = true;
        try
        {
            Arrange(top, UiAxis.Horizontal);
            Arrange(top, UiAxis.Vertical);
        }
        finally
        {
            _arranging = false;
        }
    }

    private static void Arrange(UiRect rect, UiAxis axis)
    {
        if (rect.Fitter?.Fits(axis) == true)
            rect.SetSize(axis, rect.Measure(axis).Preferred);
        rect.Layout?.Arrange(axis);

        foreach (var node in rect.ChildSpan)
            if (node is UiRect { SceneObject.ActiveSelf: true } child)
                Arrange(child, axis);
    }
}
