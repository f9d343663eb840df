/*
 * Builds a tree of nodes from the parser's flat stream of events by recursive descent. Read starts
 * it and ReadDocument takes the events around the document; ReadNode hands lists and mappings to
 * ReadList and ReadMap, which call it back for each child until the matching end event. They share
 * one parser, so each has to consume exactly the events of its own node. Mistakes of content are
 * reported and reading goes on, while bad syntax is thrown and ends in Read as null.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Baker;

/// <summary>
/// Reads YAML text into nodes that know their lines. Anchors, aliases and <c>&lt;&lt;</c> work; the top-level key
/// <c>anchors</c> is a place to define them and is otherwise ignored.
/// </summary>
public sealed class YamlReader
{
    private readonly Dictionary<AnchorName, YamlNode> _anchors = [];
    private readonly Parser _parser;
    private readonly string _file;
    private readonly Diagnostics _diagnostics;

    private YamlReader(string text, string file, Diagnostics diagnostics) =>
        (_parser, _file, _diagnostics) = (new Parser(new StringReader(text)), file, diagnostics);

    /// <summary>The file's top-level mapping; null, and a reported mistake, when the text is no YAML.</summary>
    public static YamlMap? Read(string text, string file, Diagnostics diagnostics)
    {
        var reader = new YamlReader(text, file, diagnostics);
        try
        {
            return reader.ReadDocument();
        }
        catch (Exception error) when (error is YamlException or InvalidOperationException)
        {
            // Only a YamlException knows its place; for the other kind, the end of the parser's
            // current event serves, if there is one.
            var mark = (error as YamlException)?.Start ?? reader._parser.Current?.End ?? Mark.Empty;
            diagnostics.Error(reader.PlaceOf(mark), $"bad YAML: {error.Message}");
            return null;
        }
    }

    private YamlMap ReadDocument()
    {
        _parser.Consume<StreamStart>();
        // A text without a document, such as an empty one, gives an empty mapping and no mistake.
        if (!_parser.TryConsume<DocumentStart>(out _))
            return new YamlMap(new Place(_file), _diagnostics);
        var root = ReadNode(isRoot: true);
        _parser.Consume<DocumentEnd>();
        // Throws when a second document follows the first.
        _parser.Consume<StreamEnd>();
        return root.AsMap();
    }

    private YamlNode ReadNode(bool isRoot = false)
    {
        // An alias gives the anchor's own node and no copy: a key asked for through one counts as
        // known in the other, and mistakes name the anchor's line.
        if (_parser.TryConsume<AnchorAlias>(out var alias))
            return _anchors.GetValueOrDefault(alias.Value)
                ?? throw new YamlException(
                    alias.Start,
                    alias.End,
                    $"no anchor '{alias.Value}' stands before this line"
                );

        var start = _parser.Consume<NodeEvent>();
        var place = PlaceOf(start.Start);
        YamlNode node = start switch
        {
            Scalar scalar => new YamlScalar(place, _diagnostics, scalar.Value, scalar.Style != ScalarStyle.Plain),
            SequenceStart => ReadList(place),
            _ => ReadMap(place, isRoot),
        };
        // Stored once the node is complete, so an alias within it cannot refer to it. A later
        // anchor of the same name replaces it for the aliases after that.
        if (!start.Anchor.IsEmpty)
            _anchors[start.Anchor] = node;
        return node;
    }

    private YamlList ReadList(Place place)
    {
        var items = new List<YamlNode>();
        while (!_parser.TryConsume<SequenceEnd>(out _))
            items.Add(ReadNode());
        return new YamlList(place, _diagnostics, items);
    }

    private YamlMap ReadMap(Place place, bool isRoot)
    {
        var map = new YamlMap(place, _diagnostics);
        var written = new HashSet<string>();
        while (!_parser.TryConsume<MappingEnd>(out _))
        {
            var key = ReadNode();
            var entry = new YamlEntry(key.AsText(), ReadNode(), key.Place);
            // Checked against the keys written here, not against the map, which holds inherited
            // ones too. A key written after << thus replaces the inherited value, and of two
            // written alike the first stays.
            if (!written.Add(entry.Key))
                entry.Error($"'{entry.Key}' is given twice");
            else if (entry.Key == "<<")
                Inherit(map, entry.Value);
            else if (!isRoot || entry.Key != "anchors")
                map.Set(entry);
        }
        return map;
    }

    private static void Inherit(YamlMap map, YamlNode from)
    {
        // Keys already in the map stay, so the first source wins: if two listed mappings both have
        // 'x', the second one's is skipped.
        foreach (var source in from is YamlList list ? list.Items : [from])
        {
            if (source is not YamlMap inherited)
                source.Error($"expected a mapping, found {source}");
            else
                foreach (var entry in inherited.Written.Where(entry => !map.Keys.Contains(entry.Key)))
                    map.Set(entry);
        }
    }

    private Place PlaceOf(Mark mark) => new(_file, (int)mark.Line);
}
