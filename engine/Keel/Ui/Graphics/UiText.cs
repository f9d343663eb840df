namespace Keel.Ui;

/// <summary>Shows a text. Unlike other graphics it lets pointers through, unless told otherwise.</summary>
public sealed partial class UiText : UiGraphic
{
    private static readonly Slot<TextLayout> s_layout = new(() => new TextLayout());

    public UiText() => TakesPointer = false;

    public string Text
    {
        get;
        set => Remeasure(ref field, value);
    } = "";

    [Content(Required = true)]
    public Font? Font
    {
        get;
        set => Remeasure(ref field, value);
    }

    /// <summary>The height of one em, unless <see cref="AutoSize"/> is on.</summary>
    public float Size
    {
        get;
        set => Remeasure(ref field, value);
    } = 36f;

    /// <summary>Whether the text takes the largest size between the two limits that fits its rectangle.</summary>
    public bool AutoSize
    {
        get;
        set => Remeasure(ref field, value);
    }

    public float MinSize
    {
        get;
        set => Remeasure(ref field, value);
    } = 12f;

    /// <summary>Left out, it is <see cref="Size"/>.</summary>
    public float? MaxSize
    {
        get;
        set => Remeasure(ref field, value);
    }

    public TextAlign Align
    {
        get;
        set => Remesh(ref field, value);
    } = TextAlign.Center;

    public bool Wrap
    {
        get;
        set => Remeasure(ref field, value);
    } = true;

    /// <summary>Whether colour and size tags are obeyed rather than shown.</summary>
    public bool Tags
    {
        get;
        set => Remeasure(ref field, value);
    } = true;

    public FontEffects Effects
    {
        get;
        set => Remeasure(ref field, value);
    }

    /// <summary>Ems.</summary>
    public float LetterSpacing
    {
        get;
        set => Remeasure(ref field, value);
    }

    /// <summary>Ems.</summary>
    public float LineSpacing
    {
        get;
        set => Remeasure(ref field, value);
    }

    /// <summary>Outline and shadow.</summary>
    public FontMaterial Material
    {
        get;
        set => Remesh(ref field, value);
    } = FontMaterial.Default;

    public TextGradient? Gradient
    {
        get;
        set => Remesh(ref field, value);
    }

    /// <summary>While off, <see cref="Gradient"/> is kept but not shown.</summary>
    public bool UseGradient
    {
        get;
        set => Remesh(ref field, value);
    } = true;

    /// <summary>The width of its longest line unwrapped, or its height when wrapped to its present width.</summary>
    public override float PreferredSize(UiAxis axis)
    {
        if (Font is null)
            return 0f;

        var width = axis == UiAxis.Vertical ? UiRect.Size.X : float.PositiveInfinity;
        return s_layout.Value.Measure(Text, FormatWith(Font), width)[(int)axis];
    }

    /// <summary>How far some text in this one's style moves the pen.</summary>
    internal float MeasureLine(ReadOnlySpan<char> line)
    {
        if (Font is null)
            return 0f;

        // Spaces at the end of a line count for nothing, so the line is given another end.
        var format = FormatWith(Font);
        return s_layout.Value.Measure($"{line}|", format).X - s_layout.Value.Measure("|", format).X;
    }

    private TextFormat FormatWith(Font font) =>
        new(font, AutoSize ? MaxSize ?? Size : Size)
        {
            MinSize = AutoSize ? MinSize : null,
            Align = Align,
            Wrap = Wrap,
            Tags = Tags,
            UpperCase = Has(FontEffects.UpperCase),
            LetterSpacing = LetterSpacing + 2f * Weight,
            LineSpacing = LineSpacing,
        };

    private bool Has(FontEffects effect) => (Effects & effect) != 0;
}
