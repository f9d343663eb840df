namespace Keel.Ui;

/// <summary>Fills a canvas's draw list from its tree, and leaves it alone while the tree stands still.</summary>
internal sealed class CanvasPainter(UiCanvas canvas)
{
    private readonly UiDrawList _list = new();
    private readonly UiMesh _plainShape = new();
    private readonly List<(UiRect Rect, Matrix3x2 Placement, float Alpha)> _holes = [];
    private (UiCanvas Root, int Revision)? _painted;

    public UiDrawList Paint()
    {
        var root = canvas.Root;
        if (_painted == (root, root.Revision))
            return _list;

        _painted = (root, root.Revision);
        _list.Clear();

        var alpha = 1f;
        for (var above = canvas.Transform.Parent; above is not null; above = above.Parent)
            alpha *= (above as UiRect)?.Group?.Alpha ?? 1f;

        var toViewport = Matrix3x2.CreateScale(new Vector2(2f) / root.UiRect.Size);
        Paint(canvas.UiRect, Flat.ToAncestor(canvas.Transform, root.Transform) * toViewport, alpha, 0);
        _holes.Clear();
        return _list;
    }

    private void Paint(UiRect rect, in Matrix3x2 placement, float alpha, int level)
    {
        alpha *= rect.Group?.Alpha ?? 1f;
        if (alpha <= 0f)
            return;

        if (rect.Hole is not null)
        {
            _holes.Add((rect, placement, alpha));
            return;
        }

        if (rect.Graphic is { } graphic && rect.Mask is not { ShowGraphic: false })
        {
            if (graphic.CutByHoles)
                PaintAroundHoles(graphic, placement, alpha, level);
            else
                PaintGraphic(graphic, placement, alpha, UiStencil.Within(level, graphic.InvertsMask));
        }

        if (rect.Mask is null)
        {
            PaintChildren(rect, placement, alpha, level);
            return;
        }

        Stamp(rect, placement, UiStencilMode.Raise, level);
        PaintChildren(rect, placement, alpha, level + 1);
        Stamp(rect, placement, UiStencilMode.Lower, level + 1);
    }

    private void PaintChildren(Transform parent, in Matrix3x2 placement, float alpha, int level)
    {
        foreach (var child in parent.ChildSpan)
        {
            if (!UiCanvas.GoesWithParent(child))
                continue;

            if (child is UiRect rect)
            {
                Paint(rect, Flat.ToParent(rect) * placement, alpha, level);
                continue;
            }

            // A plain transform does not report its moves, so a list with graphics below one never counts as current.
            var before = _list.Vertices.Length;
            PaintChildren(child, Flat.ToParent(child) * placement, alpha, level);
            if (_list.Vertices.Length > before)
                _painted = null;
        }
    }

    private void PaintGraphic(UiGraphic graphic, in Matrix3x2 placement, float alpha, UiStencil stencil)
    {
        var tint = graphic.Tint.WithAlpha(graphic.Tint.A * alpha);
        if (tint.A * graphic.Color.A > 0f)
            _list.Add(graphic.GetMesh(), placement, tint, stencil);
    }

    private void PaintAroundHoles(UiGraphic graphic, in Matrix3x2 placement, float alpha, int level)
    {
        foreach (var hole in _holes)
            Stamp(hole.Rect, hole.Placement, UiStencilMode.Raise, level);
        PaintGraphic(graphic, placement, alpha, new UiStencil(UiStencilMode.Inside, level));
        foreach (var hole in _holes)
            Stamp(hole.Rect, hole.Placement, UiStencilMode.Lower, level + 1);

        while (_holes.Count > 0)
        {
            var (rect, holePlacement, holeAlpha) = _holes[0];
            _holes.RemoveAt(0);
            PaintChildren(rect, holePlacement, holeAlpha, level);
        }
    }

    private void Stamp(UiRect rect, in Matrix3x2 placement, UiStencilMode mode, int level)
    {
        _plainShape.Clear();
        _plainShape.AddQuad(rect.Rect, default, null, Color.White);
        _list.Add(rect.Graphic?.GetMesh() ?? _plainShape, placement, Color.White, new UiStencil(mode, level));
    }
}
