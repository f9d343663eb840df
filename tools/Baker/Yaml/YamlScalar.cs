namespace Baker;

/// <summary>A single YAML value, kept as text until a reader says what it should be.</summary>
public sealed class YamlScalar(Place place, Diagnostics diagnostics, string text, bool isQuoted = false)
    : YamlNode(place, diagnostics)
{
    public string Text { get; } = text;

    public override bool IsNull => !isQuoted && Text is ("" or "~" or "null");

    public override string ToString() => IsNull ? "nothing" : $"'{Text}'";
}
