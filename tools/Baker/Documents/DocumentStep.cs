/*
 * Collects documents through AddFile and AddImported, then bakes them together in Run. Run first
 * declares each sound, concrete document in the library, and then has a DocumentWriter turn each
 * into JSON and copies the references it met into the asset. Last, it searches the finished
 * references for circles. All documents must therefore be added before Run is called.
 */
using System.Text;

namespace Baker;

/// <summary>Reads, flattens, checks and writes all templates, scenes and data assets.</summary>
internal sealed class DocumentStep(Library library)
{
    /// <summary>
    /// For each written document, the addresses it refers to and the first place that does so;
    /// FindCircles takes the place of its report from here.
    /// </summary>
    private readonly Dictionary<string, OrderedDictionary<string, Place>> _references = [];

    public void AddFile(string file, string text)
    {
        if (YamlReader.Read(text, file, library.Diagnostics) is { } body)
            Add(
                new(
                    file,
                    ContentFolder.AddressOf(file),
                    body,
                    file.EndsWith(".prefab.yaml") || file.EndsWith(".scene.yaml")
                )
            );
        else
            library.MarkBroken(file);
    }

    public void AddImported(string source, string address, string json)
    {
        // JSON can be read as YAML, so imported content takes the same path as written files. A
        // body without "type" counts as a tree.
        var body = YamlReader.Read(json, source, library.Diagnostics)!;
        Add(new SourceDocument(source, address, body, isTree: !body.Has("type")));
    }

    /// <summary>Enters the documents in the library, and returns their baked files.</summary>
    public Dictionary<string, byte[]> Run()
    {
        var documents = library.Documents.Values.Where(library.IsSound).Where(each => !each.IsAbstract).ToList();
        var files = new Dictionary<string, byte[]>();

        // What a reference may point at must be known before the first one is checked.
        documents.ForEach(Declare);
        // Declare enters no asset for a document whose type could not be found, and such a
        // document is skipped here.
        foreach (var document in documents.Where(document => library.Assets.ContainsKey(document.Address)))
        {
            var writer = new DocumentWriter(document, library);
            var asset = library.Assets[document.Address];
            // Write has to run before the lines below, because it fills Dependencies and Mentions.
            // The JSON refers to assets by their position in Dependencies, so that order must be
            // kept.
            files[asset.File!] = Encoding.UTF8.GetBytes(writer.Write()?.ToJsonString() ?? "");
            asset.Dependencies.AddRange(writer.Dependencies.Keys);
            asset.Mentions.AddRange(writer.Mentions.Distinct());
            _references[document.Address] = writer.Dependencies;
        }

        // Shared by all starting points, so that an asset's dependencies are followed once and a
        // circle is not reported again from each of its members.
        var visited = new HashSet<string>();
        foreach (var address in library.Assets.Keys)
            FindCircles(address, [], visited);
        return files;
    }

    private void Add(SourceDocument document)
    {
        if (library.Claim(document.Address, document.Place))
            library.Documents[document.Address] = document;
    }

    private void Declare(SourceDocument document)
    {
        if (document.IsTree)
            library.Trees[document.Address] = new ObjectPlan(document, library);
        // Flattened first, since the "type" of a data asset may stand in a document that it
        // extends.
        var type = document.IsTree
            ? typeof(Template)
            : DocumentWriter.TypeOf(
                new Inheritance(library).Flatten(document.Body, false),
                typeof(DataAsset),
                library.Types
            );
        if (type is not null)
            library.Assets[document.Address] = new BakedAsset(document.Address, type, document.Place)
            {
                File = $"{document.Address}.json",
                Labels = document.Labels,
            };
    }

    /// <summary>Assets that held each other could never be released, nor be loaded one after the other.</summary>
    private void FindCircles(string address, List<string> trail, HashSet<string> visited)
    {
        // The trail is searched before the visited set, as an asset on the trail is already in
        // that set. With the trail [a, b, c] and the address b, start is 1 and the message reads
        // "b > c > b", placed where c refers to b.
        if (trail.IndexOf(address) is >= 0 and var start)
            library.Diagnostics.Error(
                _references.GetValueOrDefault(trail[^1])?[address] ?? library.Assets[address].Place,
                $"these refer to each other in a circle: {string.Join(" > ", trail[start..])} > {address}"
            );
        else if (visited.Add(address) && library.Assets.TryGetValue(address, out var asset))
            foreach (var dependency in asset.Dependencies)
                FindCircles(dependency, [.. trail, address], visited);
    }
}
