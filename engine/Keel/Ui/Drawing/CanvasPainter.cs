/*
 * Walks a canvas's tree depth first and appends the meshes of its visible graphics, a parent's
 * before its children's, so that later ones lie on top. Placement, alpha, greying and mask level
 * are handed down the recursion. Masks and holes are shapes stamped into the stencil count and
 * taken off again after use. Holes wait in a shared list until a graphic that they cut comes up,
 * and their children are painted after it.
 */
namespace Keel.Ui;

/// <summary>Fills a canvas's draw list from its tree, and leaves it alone while the tree stands still.</summary>
internal sealed class CanvasPainter(UiCanvas canvas)
{
    private readonly UiDrawList _list = new();

    /// <summary>What is multiplied into a control that is out of use, and everything below it, besides the grey.</summary>
    private static readonly Color Dimmed = new(0.78f, 0.78f, 0.78f);

    private readonly UiMesh _plainShape = new();
    private readonly List<(UiRect Rect, Matrix3x2 Placement, float Alpha, bool Greyed)> _holes = [];
    private (UiCanvas Root, int Revision)? _painted;

    public UiDrawList Paint()
    {
        var root = canvas.Root;
        if (_painted == (root, root.Revision))
            return _list;

        // Recorded before the walk, because PaintChildren may clear it on the way to force a
        // repaint next time.
        _painted = (root, root.Revision);
        _list.Clear();

        var alpha = 1f;
        // Starts above the canvas, since the walk multiplies in the canvas's own group.
        for (var above = canvas.Transform.Parent; above is not null; above = above.Parent)
            alpha *= (above as UiRect)?.Group?.Alpha ?? 1f;

        // For a root 1920 wide, an x of 960 becomes 1.
        var toViewport = Matrix3x2.CreateScale(new Vector2(2f) / root.UiRect.Size);
        Paint(canvas.UiRect, Flat.ToAncestor(canvas.Transform, root.Transform) * toViewport, alpha, false, 0);
        _holes.Clear();
        return _list;
    }

    /// <param name="greyed">Whether a control above is out of use, which shows on all that it holds.</param>
    private void Paint(UiRect rect, in Matrix3x2 placement, float alpha, bool greyed, int level)
    {
        alpha *= rect.Group?.Alpha ?? 1f;
        if (alpha <= 0f)
            return;

        greyed |= rect.Control is { LooksDisabled: true };
        if (rect.Hole is not null)
        {
            _holes.Add((rect, placement, alpha, greyed));
            return;
        }

        if (rect.Graphic is { } graphic && rect.Mask is not { ShowGraphic: false })
        {
            if (graphic.CutByHoles)
                PaintAroundHoles(graphic, placement, alpha, greyed, level);
            else
                PaintGraphic(graphic, placement, alpha, greyed, UiStencil.Within(level, graphic.InvertsMask));
        }

        if (rect.Mask is null)
        {
            PaintChildren(rect, placement, alpha, greyed, level);
            return;
        }

        // At level 0 the mask's shape raises the count to 1, the children are painted for level 1,
        // and the same shape brings it back to 0. A nested mask raises only pixels that the outer
        // one has raised.
        Stamp(rect, placement, UiStencilMode.Raise, level);
        PaintChildren(rect, placement, alpha, greyed, level + 1);
        Stamp(rect, placement, UiStencilMode.Lower, level + 1);
    }

    private void PaintChildren(Transform parent, in Matrix3x2 placement, float alpha, bool greyed, int level)
    {
        foreach (var child in parent.ChildSpan)
        {
            if (!UiCanvas.GoesWithParent(child))
                continue;

            if (child is UiRect rect)
            {
                Paint(rect, Flat.ToParent(rect) * placement, alpha, greyed, level);
                continue;
            }

            // A plain transform does not report its moves, so a list with graphics below one never counts as current.
            var before = _list.Vertices.Length;
            PaintChildren(child, Flat.ToParent(child) * placement, alpha, greyed, level);
            if (_list.Vertices.Length > before)
                _painted = null;
        }
    }

    private void PaintGraphic(UiGraphic graphic, in Matrix3x2 placement, float alpha, bool greyed, UiStencil stencil)
    {
        var tint = graphic.Tint.WithAlpha(graphic.Tint.A * alpha);
        if (greyed)
            tint *= Dimmed;
        if (tint.A * graphic.Color.A > 0f)
            _list.Add(graphic.GetMesh(), placement, tint, stencil, greyed);
    }

    private void PaintAroundHoles(UiGraphic graphic, in Matrix3x2 placement, float alpha, bool greyed, int level)
    {
        // Where two holes overlap, the second finds the count already raised and leaves it, so one
        // step is added at most. The graphic is then drawn only where the count is still the
        // level.
        foreach (var hole in _holes)
            Stamp(hole.Rect, hole.Placement, UiStencilMode.Raise, level);
        PaintGraphic(graphic, placement, alpha, greyed, new UiStencil(UiStencilMode.Inside, level));
        foreach (var hole in _holes)
            Stamp(hole.Rect, hole.Placement, UiStencilMode.Lower, level + 1);

        // Painting a hole's children can add holes or use up waiting ones, so each is taken out
        // first and the list is read afresh; a foreach would throw.
        while (_holes.Count > 0)
        {
            var (rect, holePlacement, holeAlpha, holeGreyed) = _holes[0];
            _holes.RemoveAt(0);
            PaintChildren(rect, holePlacement, holeAlpha, holeGreyed, level);
        }
    }

    private void Stamp(UiRect rect, in Matrix3x2 placement, UiStencilMode mode, int level)
    {
        _plainShape.Clear();
        _plainShape.AddQuad(rect.Rect, default, null, Color.White);
        // White leaves out tint and group alpha, so a fade does not push the shape below the half
        // alpha that the stencil modes ask for. Without a graphic the whole rectangle is stamped.
        _list.Add(rect.Graphic?.GetMesh() ?? _plainShape, placement, Color.White, new UiStencil(mode, level));
    }
}
