namespace Keel.Ui;

/// <summary>All that decides where the glyphs of a text go.</summary>
/// <param name="Font">Asked first for every character, before <see cref="Font.Fallbacks"/>.</param>
/// <param name="Size">The height of one em; with <see cref="MinSize"/>, the largest allowed.</param>
public readonly record struct TextFormat(Font Font, float Size)
{
    /// <summary>When set, the text shrinks, at most to this size, until it fits its rectangle.</summary>
    public float? MinSize { get; init; }

    public TextAlign Align { get; init; }

    /// <summary>Whether a line that is too long goes on below.</summary>
    public bool Wrap { get; init; }

    /// <summary>Whether colour and size tags are obeyed rather than shown.</summary>
    public bool Tags { get; init; }

    public bool UpperCase { get; init; }

    /// <summary>Ems added between letters.</summary>
    public float LetterSpacing { get; init; }

    /// <summary>Ems added between lines.</summary>
    public float LineSpacing { get; init; }
}
