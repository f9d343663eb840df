namespace Keel.Ui;

/// <summary>Lines up the active children of its object. It moves them, and leaves their anchors as they are.</summary>
public abstract class UiLayout(UiAxis along) : UiComponent
{
    private readonly List<(UiRect Rect, UiExtent Extent)> _items = [];

    /// <summary>Left, bottom, right and top.</summary>
    public Vector4 Padding
    {
        get;
        set => Relayout(ref field, value);
    }

    public float Spacing
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>Where the children gather when they leave room.</summary>
    public UiAnchor Align
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>Whether children get the width they ask for; in a column, all of its width. Else they keep theirs.</summary>
    public bool SetsWidths
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>Whether children get the height they ask for; in a row, all of its height. Else they keep theirs.</summary>
    public bool SetsHeights
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>Measures the children anew.</summary>
    internal UiExtent Measure(UiAxis axis)
    {
        _items.Clear();
        var (min, preferred, flexible) = (0f, 0f, 0f);
        foreach (var node in Transform.ChildSpan)
        {
            if (node is not UiRect { SceneObject.ActiveSelf: true, Hint: not { Ignore: true } } child)
                continue;

            var extent = Sets(axis) ? child.Measure(axis) : KeptExtent(child, axis);
            _items.Add((child, extent));
            min = Combine(axis, min, extent.Min);
            preferred = Combine(axis, preferred, extent.Preferred);
            flexible = Combine(axis, flexible, extent.Flexible);
        }

        var gaps = axis == along ? Spacing * Math.Max(0, _items.Count - 1) : 0f;
        var frame = Padding[(int)axis] + Padding[(int)axis + 2] + gaps;
        return new UiExtent(min + frame, preferred + frame, flexible);
    }

    internal void Arrange(UiAxis axis)
    {
        var total = Measure(axis);
        if (axis == along)
            ArrangeAlong(total);
        else
            ArrangeAcross(axis);
    }

    private static UiExtent KeptExtent(UiRect child, UiAxis axis)
    {
        var size = child.Fitter?.Fits(axis) == true ? child.Measure(axis).Preferred : child.Size[(int)axis];
        return new UiExtent(size, size);
    }

    private static void Place(UiRect child, UiAxis axis, float lowEdge, float size)
    {
        child.SetSize(axis, size);
        var position = child.LocalPosition;
        position[(int)axis] = lowEdge + size * child.Pivot[(int)axis];
        child.LocalPosition = position;
    }

    private bool Sets(UiAxis axis) => axis == UiAxis.Horizontal ? SetsWidths : SetsHeights;

    private float Combine(UiAxis axis, float a, float b) => axis == along ? a + b : MathF.Max(a, b);

    private void ArrangeAlong(UiExtent total)
    {
        var a = (int)along;
        var room = UiRect.Size[a];
        var give = total.Preferred - total.Min;
        var granted = give > 0f ? Math.Clamp((room - total.Min) / give, 0f, 1f) : 1f;
        var spare = room - (total.Min + give * granted);
        var perWeight = total.Flexible > 0f ? MathF.Max(0f, spare) / total.Flexible : 0f;

        var edge = UiRect.Rect.Min[a] + Padding[a] + (spare - perWeight * total.Flexible) * Align.Middle()[a];
        for (var i = 0; i < _items.Count; i++)
        {
            // A column reads from the top, against its axis.
            var (child, extent) = _items[along == UiAxis.Horizontal ? i : _items.Count - 1 - i];
            var size = float.Lerp(extent.Min, extent.Preferred, granted) + extent.Flexible * perWeight;
            Place(child, along, edge, size);
            edge += size + Spacing;
        }
    }

    private void ArrangeAcross(UiAxis axis)
    {
        var a = (int)axis;
        var room = UiRect.Size[a] - Padding[a] - Padding[a + 2];
        foreach (var (child, extent) in _items)
        {
            var size = Sets(axis) ? MathF.Max(room, extent.Min) : extent.Preferred;
            Place(child, axis, UiRect.Rect.Min[a] + Padding[a] + (room - size) * Align.Middle()[a], size);
        }
    }
}
