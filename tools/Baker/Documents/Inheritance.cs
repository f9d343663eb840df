namespace Baker;

/// <summary>Lays the mappings of one sound document over what they extend.</summary>
internal sealed class Inheritance(Library library)
{
    /// <summary>Marks an object that a child's path has led through, until something turns out to define it.</summary>
    public const string OnlyPassed = "(passed)";

    private readonly HashSet<Place> _effectiveRemovals = [];

    public static bool IsRemoval(YamlNode node) => node is YamlScalar { Text: "remove" };

    /// <summary>Whether a "remove" has met anything to remove.</summary>
    public bool WasEffective(YamlEntry removal) => _effectiveRemovals.Contains(removal.Place);

    /// <summary>
    /// An object or a data asset with all that it extends merged in. Its children are left as they are, so that an
    /// override can still give one of them another base.
    /// </summary>
    /// <param name="own">The mapping as written.</param>
    /// <param name="isTree">Whether it is an object.</param>
    /// <param name="scope">The object's path, from which the paths in what it extends will start.</param>
    public YamlMap Flatten(YamlMap own, bool isTree, string scope = "")
    {
        if (isTree)
            own = SpellOut(own);
        if (own["extends"] is not { } extends)
            return own;

        var document = library.Documents[extends.AsText()];
        if (document.IsTree != isTree)
        {
            extends.Error($"'{document.Address}' is {(isTree ? "no template" : "no data asset")}");
            return own;
        }
        return Merge(Flatten((YamlMap)Within(document.Body, scope), isTree, scope), own, isRoot: true);
    }

    private static YamlNode Within(YamlNode node, string scope) =>
        node switch
        {
            YamlScalar scalar => scalar.Within(scope),
            YamlList list => new YamlList(list.Place, list.Diagnostics, [.. list.Items.Select(i => Within(i, scope))]),
            _ => MapOf(
                node,
                ((YamlMap)node).Written.Select(entry => entry with { Value = Within(entry.Value, scope) })
            ),
        };

    private static YamlMap MapOf(YamlNode like, params IEnumerable<YamlEntry> entries)
    {
        var map = new YamlMap(like.Place, like.Diagnostics);
        foreach (var entry in entries)
            map.Set(entry);
        return map;
    }

    /// <summary>
    /// Writes out the short forms of an object and of all below it: a child's path as nested children, and an empty
    /// value as an empty mapping, which changes nothing of what is inherited.
    /// </summary>
    private YamlMap SpellOut(YamlMap thing) =>
        MapOf(
            thing,
            thing.Written.Select(entry =>
                entry with
                {
                    Value = entry.Key switch
                    {
                        "children" => SpellOutChildren(entry.Value.AsMap()),
                        "components" => MapOf(entry.Value, entry.Value.AsMap().Written.Select(Filled)),
                        "rect" => Filled(entry).Value,
                        _ => entry.Value,
                    },
                }
            )
        );

    private static YamlEntry Filled(YamlEntry entry) =>
        IsRemoval(entry.Value) ? entry : entry with { Value = entry.Value.AsMap() };

    private YamlMap SpellOutChildren(YamlMap children)
    {
        var spelt = MapOf(children);
        foreach (var written in children.Written)
        {
            var child = Filled(written);
            if (child.Key.Split('/', 2) is [var first, var rest])
            {
                var below = MapOf(child.Value, child with { Key = rest });
                child = child with
                {
                    Key = first,
                    Value = MapOf(
                        below,
                        child with
                        {
                            Key = "children",
                            Value = below,
                        },
                        child with
                        {
                            Key = OnlyPassed,
                        }
                    ),
                };
            }
            if (child.Value is YamlMap body)
                child = child with { Value = SpellOut(body) };
            Lay(spelt, child);
        }
        return spelt;
    }

    private YamlMap Merge(YamlMap under, YamlMap over, bool isRoot = false)
    {
        // The fields of one kind of record mean nothing to another.
        if (!isRoot && under["type"] is YamlScalar was && over["type"] is YamlScalar now && was.Text != now.Text)
            return over;

        var merged = MapOf(over, under.Written.Where(entry => entry.Key != OnlyPassed || over.Has(OnlyPassed)));
        foreach (var entry in over.Written.Where(entry => entry.Key != OnlyPassed))
            Lay(merged, entry);
        return merged;
    }

    private void Lay(YamlMap onto, YamlEntry entry)
    {
        var inherited = onto[entry.Key];
        if (inherited is not null && IsRemoval(entry.Value))
            _effectiveRemovals.Add(entry.Place);
        onto.Set(
            inherited is YamlMap under && entry.Value is YamlMap over
                ? entry with
                {
                    Value = Merge(under, over),
                }
                : entry
        );
    }
}
