/*
 * Carries one bake from sources to published output. Run has ImportStep import the sources,
 * Collect enters the results into the library and the document step, Resolve bakes the documents
 * and checks what assets refer to, and CheckAndPublish tries the content in an engine before it is
 * published. All steps report to the same Diagnostics, which is asked before the check and again
 * before publishing. Baked bytes lie in the output's cache, and _files holds only their hashes.
 */
namespace Baker;

/// <summary>One bake: imports, then documents, then checks. Only content without a mistake reaches the output.</summary>
public sealed class Bake
{
    private readonly Diagnostics _diagnostics = new();
    private readonly ContentFolder _content;
    private readonly OutputFolder _output;
    private readonly Library _library;
    private readonly DocumentStep _documents;

    /// <summary>The hash of each baked file, by name.</summary>
    private readonly Dictionary<string, string> _files = [];

    /// <summary>
    /// Missing settings are read as empty text and unreadable ones become a broken map, so the bake
    /// can go on and report further mistakes.
    /// </summary>
    private Bake(BakeOptions options, OutputFolder output)
    {
        _content = new ContentFolder(options.Content);
        _output = output;
        var types = new TypeIndex(options.Scripts);
        var settings = _content.Files.Contains(Settings.File) ? ReadText(Settings.File) : "";
        var yaml = YamlReader.Read(settings, Settings.File, _diagnostics) ?? YamlMap.Broken(new(Settings.File));
        _library = new Library(types, new Settings(yaml, types), _diagnostics);
        _documents = new DocumentStep(_library);
    }

    /// <summary>Bakes what has changed, after any other bake into the same output has ended.</summary>
    public static BakeReport Run(BakeOptions options)
    {
        using var output = new OutputFolder(options.Output);
        var bake = new Bake(options, output);
        var imports = new ImportStep(options, bake._content, output, bake._diagnostics);
        // Unclaimed is filled by the run of the imports, so the order of these two arguments
        // matters.
        bake.Collect(imports.Run(bake._library.Types), imports.Unclaimed);
        bake.Resolve();
        if (!bake._diagnostics.HasErrors)
            bake.CheckAndPublish();
        return new BakeReport(bake._diagnostics.Mistakes, imports.Imported);
    }

    private string ReadText(string file) => File.ReadAllText(_content.FullPathOf(file));

    private void Collect(IReadOnlyList<ImportRecord> imports, IReadOnlyList<string> unclaimed)
    {
        foreach (var import in imports)
            Collect(import);
        // A YAML file that an import has read belongs to that import, and the settings are read on
        // their own; neither is a document.
        var included = imports.SelectMany(import => import.Inputs.Keys).Append(Settings.File);
        foreach (var file in unclaimed.Where(file => file.EndsWith(".yaml")).Except(included))
            _documents.AddFile(file, ReadText(file));
    }

    private void Collect(ImportRecord import)
    {
        var place = new Place(import.Source);
        if (import.Failed)
        {
            // Nothing else of a failed import enters the library.
            foreach (var input in import.Inputs.Keys.Append(import.Source))
                _library.MarkBroken(input);
            return;
        }

        // Two sources may write the same file name as long as the content is the same; only
        // differing hashes are a mistake.
        foreach (var (file, hash) in import.Files)
            if (!_files.TryAdd(file, hash) && _files[file] != hash)
                _diagnostics.Error(place, $"another source is also baked to '{file}'");
        // Only an address that the library lets this source claim is entered. Types are remembered
        // by name between bakes and are looked up again here.
        foreach (var entry in import.Assets.Where(entry => _library.Claim(entry.Address, place)))
            _library.Assets[entry.Address] = new(entry.Address, Type.GetType(entry.Type, throwOnError: true)!, place)
            {
                File = entry.File,
                Dependencies = entry.Dependencies,
                Details = entry.Details,
            };
        foreach (var (address, json) in import.Documents)
            _documents.AddImported(import.Source, address, json);
    }

    private void Resolve()
    {
        foreach (var (file, bytes) in _documents.Run())
            _files[file] = _output.Store(bytes);
        foreach (var asset in _library.Assets.Values)
        {
            foreach (var dependency in asset.Dependencies)
                _library.Require(dependency, asset.Place);
            if (asset.File is not null && !_files.ContainsKey(asset.File))
                _diagnostics.Error(asset.Place, $"the importer wrote no file '{asset.File}'");
            // Leaves out labels that the asset already has; ToList ends the reading of
            // asset.Labels before AddRange changes it.
            asset.Labels.AddRange(_library.Settings.LabelsOf(asset.Address).Except(asset.Labels).ToList());
        }
        _library.Settings.CheckBootScene(_library);
    }

    private void CheckAndPublish()
    {
        // Made only after Resolve, because the writer takes its sorted list of assets when it is
        // constructed.
        var catalogue = new CatalogueWriter(_library, _files, _output);
        new CheckStep(_library).Run(_output.Rehearse(catalogue.WriteForCache()));
        // The check step reports through the library to these same diagnostics, so mistakes found
        // in the engine stop the publishing too.
        if (_diagnostics.HasErrors)
            return;
        _output.Publish(catalogue.Write());
        _output.KeepOnly(_files.Values);
    }
}
