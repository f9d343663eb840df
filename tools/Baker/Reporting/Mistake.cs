namespace Baker;

/// <summary>One thing that is wrong with the content.</summary>
public sealed record Mistake(Place Place, string Message)
{
    /// <summary>The form that build tools and editors recognise.</summary>
    public override string ToString() => $"{Place}: error: {Message}";
}
