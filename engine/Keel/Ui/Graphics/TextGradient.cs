namespace Keel.Ui;

/// <summary>Colours that are multiplied into each line of a text, from the top of its capitals to its baseline.</summary>
[Shared]
public sealed record TextGradient
{
    public Color Top { get; init; } = Color.White;

    public Color Bottom { get; init; } = Color.White;
}
