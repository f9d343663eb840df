/*
 * Reads the project settings in the constructor and splits them into the JSON for the engine, the
 * bundle and delivery data, and the layer and label rules kept in private fields. Mistakes go to
 * the diagnostics and reading carries on. CheckLayer and LabelsOf answer from those fields while
 * other content is baked. CheckBootScene is a separate call because it needs a library that
 * already knows the scenes.
 */
using System.Text.Json.Nodes;

namespace Baker;

/// <summary>The content of settings.yaml. Content without that file may use any layer.</summary>
internal sealed class Settings
{
    public const string File = "settings.yaml";

    /// <summary>
    /// Null when the settings have no "layers", which makes CheckLayer accept any name; an empty
    /// list in the file still yields Default.
    /// </summary>
    private readonly List<string>? _layers;
    private readonly List<(string Label, string Prefix)> _labels;
    private readonly YamlNode? _bootScene;

    public Settings(YamlMap yaml, TypeIndex types)
    {
        if (yaml["layers"] is { } layers)
        {
            // Default comes first wherever the file puts it: [Water, Default] becomes [Default,
            // Water]. It counts towards the limit.
            _layers = [.. layers.AsList().Select(layer => layer.AsText()).Prepend("Default").Distinct()];
            if (_layers.Count > Layer.Limit)
                layers.Error($"there can be no more than {Layer.Limit} layers");
        }
        _bootScene = yaml["bootScene"];
        // The layers must be filled in by now, since ReadCollisions checks its names through
        // CheckLayer.
        Baked = new JsonObject
        {
            ["bootScene"] = _bootScene?.AsText(),
            ["layers"] = Json.List(_layers ?? []),
            ["sortingLayers"] = Json.List(yaml.List("sortingLayers").Select(layer => layer.AsText())),
            ["collisions"] = yaml["collisions"] is { } collisions ? ReadCollisions(collisions.AsMap()) : null,
        };

        // One pair for each prefix, so a label with two prefixes fills two entries.
        _labels =
        [
            .. yaml.Map("labels").Entries.SelectMany(l => l.Value.AsList(), (l, prefix) => (l.Key, prefix.AsText())),
        ];
        Server = yaml.Text("server", "");
        Bundles = [.. yaml.Map("bundles").Entries.Select(BundlePlan.Read)];
        if (Server == "" && Bundles.Find(bundle => bundle.IsRemote) is { } remote)
            yaml.Diagnostics.Error(remote.Place, "a remote bundle needs a 'server'");
        if (Bundles.Count > 0 || yaml.Has("delivery"))
        {
            var delivery = yaml.Require("delivery").AsMap();
            ReadDelivery("bundleProvider", typeof(AssetProvider));
            ReadDelivery("assetProvider", typeof(AssetProvider));
            ReadDelivery("bundleOptions", typeof(BundleOptions));

            void ReadDelivery(string key, Type kind)
            {
                var name = delivery.Require(key);
                // Find reports an unknown or ambiguous name itself; the key is then left out of
                // Delivery.
                if (types.Find(name.AsText(), kind, kind.Name, name.Error) is { } type)
                    Delivery[key] = TypeIndex.BakedName(type);
            }
        }
        yaml.ReportUnknownKeys();
    }

    /// <summary>The part that the engine reads.</summary>
    public JsonObject Baked { get; }

    public List<BundlePlan> Bundles { get; }

    /// <summary>What the ids of remote bundles begin with.</summary>
    public string Server { get; }

    /// <summary>The classes that fetch and open bundles, by their keys in the catalogue.</summary>
    public Dictionary<string, string> Delivery { get; } = [];

    /// <summary>The name of a layer, which is reported unless the settings list it.</summary>
    public string CheckLayer(YamlNode node)
    {
        var name = node.AsText();
        // An empty name passes, and an unknown one is still returned after the report, so that
        // writing can go on.
        if (name != "" && _layers?.Contains(name) == false)
            node.Error($"unknown layer '{name}'{Spelling.Hint(name, _layers)}");
        return name;
    }

    /// <summary>
    /// A label is returned once for each of its prefixes that matches, so it can repeat.
    /// </summary>
    public IEnumerable<string> LabelsOf(string address) =>
        _labels.Where(rule => address.StartsWith(rule.Prefix)).Select(rule => rule.Label);

    public void CheckBootScene(Library library)
    {
        // Trees enter the library with the type Template, scenes among them, hence the comparison
        // with that type.
        if (
            _bootScene is not null
            && library.Require(_bootScene.AsText(), _bootScene.Place) is { } scene
            && scene.Type != typeof(Template)
        )
            _bootScene.Error($"'{scene.Address}' is no scene");
    }

    private JsonObject ReadCollisions(YamlMap rows)
    {
        // Contacts are made mutual: "Player: [Enemy, Player]" gives Player the row [Enemy, Player]
        // and Enemy the row [Player]. Distinct drops the second (Player, Player), and the grouping
        // leaves one row for each layer.
        var contacts = rows
            .Entries.SelectMany(row =>
            {
                var layer = CheckLayer(new YamlScalar(row.Place, rows.Diagnostics, row.Key));
                return row
                    .Value.AsList()
                    .Select(CheckLayer)
                    .SelectMany(other => new[] { (layer, other), (other, layer) });
            })
            .Distinct()
            .GroupBy(pair => pair.Item1, pair => pair.Item2);
        return Json.Map(contacts.Select(row => (row.Key, (JsonNode?)Json.List(row))));
    }
}
