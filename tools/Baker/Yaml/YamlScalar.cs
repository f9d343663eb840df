namespace Baker;

/// <summary>A single YAML value, kept as text until a reader says what it should be.</summary>
public sealed class YamlScalar(Place place, Diagnostics diagnostics, string text, bool isQuoted = false)
    : YamlNode(place, diagnostics)
{
    public string Text { get; } = text;

    public override bool IsNull => !isQuoted && Text is ("" or "~" or "null");

    /// <summary>In a template: the path of the object that this value's file was nested at. Paths start from there.</summary>
    internal string Scope { get; private init; } = "";

    internal YamlScalar Within(string scope) => new(Place, Diagnostics, Text, isQuoted) { Scope = scope };

    public override string ToString() => IsNull ? "nothing" : $"'{Text}'";
}
