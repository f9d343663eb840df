/*
 * Carries the items of a YAML sequence in their written order and passes the search for unknown
 * keys on to each item.
 */
namespace Baker;

/// <summary>A YAML sequence.</summary>
public sealed class YamlList(Place place, Diagnostics diagnostics, IReadOnlyList<YamlNode> items)
    : YamlNode(place, diagnostics)
{
    public IReadOnlyList<YamlNode> Items { get; } = items;

    public override string ToString() => $"a list of {Items.Count}";

    internal override void ReportUnknownKeys()
    {
        foreach (var item in Items)
            item.ReportUnknownKeys();
    }
}
