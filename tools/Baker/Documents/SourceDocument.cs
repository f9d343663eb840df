namespace Baker;

/// <summary>A template, scene or data asset as it was written, by hand or by an importer.</summary>
internal sealed class SourceDocument
{
    private static readonly string[] s_headerKeys = ["address", "abstract", "labels"];

    /// <summary>Takes the keys that describe the file, and are not inherited, out of its body.</summary>
    public SourceDocument(string file, string address, YamlMap body, bool isTree)
    {
        Place = new Place(file);
        Body = body;
        IsTree = isTree;
        Name = Path.GetFileName(address).Split('.')[0];
        Address = body.Text("address", address);
        IsAbstract = body.Bool("abstract", false);
        Labels = [.. body.List("labels").Select(label => label.AsText())];
        if (isTree)
            Name = body.Text("name", Name);
        foreach (var key in isTree ? [.. s_headerKeys, "name"] : s_headerKeys)
            body.Remove(key);
    }

    public Place Place { get; }

    public string Address { get; }

    /// <summary>What a template's root is called.</summary>
    public string Name { get; }

    public YamlMap Body { get; }

    /// <summary>True for a template or a scene, false for a data asset.</summary>
    public bool IsTree { get; }

    public bool IsAbstract { get; }

    public List<string> Labels { get; }

    /// <summary>Every value of a key, at any depth, in the order written.</summary>
    public IEnumerable<YamlEntry> FindAll(string key) => FindAll(Body, key);

    private static IEnumerable<YamlEntry> FindAll(YamlNode node, string key) =>
        node switch
        {
            YamlList list => list.Items.SelectMany(item => FindAll(item, key)),
            YamlMap map => map.Written.SelectMany(entry => entry.Key == key ? [entry] : FindAll(entry.Value, key)),
            _ => [],
        };
}
