/*
 * Holds optional replacements for what its object measures. UiRect.Measure passes the extent of
 * the layout or graphic through Amend, while Ignore is read by the parent's layout and plays no
 * part there.
 */
namespace Keel.Ui;

/// <summary>Overrules the room that its object asks of a layout. What is left out stays as measured.</summary>
public sealed class UiLayoutHint : UiComponent
{
    /// <summary>Whether the parent's layout passes the object over.</summary>
    public bool Ignore
    {
        get;
        set => Relayout(ref field, value);
    }

    public float? MinWidth
    {
        get;
        set => Relayout(ref field, value);
    }

    public float? MinHeight
    {
        get;
        set => Relayout(ref field, value);
    }

    public float? PreferredWidth
    {
        get;
        set => Relayout(ref field, value);
    }

    public float? PreferredHeight
    {
        get;
        set => Relayout(ref field, value);
    }

    public float? FlexibleWidth
    {
        get;
        set => Relayout(ref field, value);
    }

    public float? FlexibleHeight
    {
        get;
        set => Relayout(ref field, value);
    }

    internal UiExtent Amend(UiExtent measured, UiAxis axis)
    {
        var (min, preferred, flexible) =
            axis == UiAxis.Horizontal
                ? (MinWidth, PreferredWidth, FlexibleWidth)
                : (MinHeight, PreferredHeight, FlexibleHeight);
        // Only null leaves a measure alone; 0 replaces it. The minimum also lifts the preferred
        // size: 0 and 50 measured with a MinWidth of 80 give 80 and 80, so the difference that
        // UiLayout shares out does not turn negative.
        var least = min ?? measured.Min;
        return new UiExtent(least, MathF.Max(least, preferred ?? measured.Preferred), flexible ?? measured.Flexible);
    }
}
