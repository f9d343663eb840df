using System.Text.Json.Nodes;

namespace Baker;

/// <summary>One run of an importer: what it may read and where its results go. Paths lie under the content folder.</summary>
public sealed class ImportJob
{
    private readonly ContentFolder _content;
    private readonly Diagnostics _diagnostics = new();
    private readonly List<YamlMap> _yaml = [];
    private readonly ImportResult _result = new();

    private ImportJob(ContentFolder content, IReadOnlyList<string> sources) => (_content, Sources) = (content, sources);

    /// <summary>The file to import, or all of one folder's in name order for an importer that takes folders.</summary>
    public IReadOnlyList<string> Sources { get; }

    /// <summary>The first source, such as "models/snapper.model.yaml".</summary>
    public string Source => Sources[0];

    /// <summary>The folder of the sources, such as "models".</summary>
    public string Folder => Source[..Math.Max(0, Source.LastIndexOf('/'))];

    /// <summary>The source's path without ".yaml", such as "models/snapper.model".</summary>
    public string Address => ContentFolder.AddressOf(Source);

    /// <summary>Whether a mistake has been reported; the results are then dropped, so costly work can be skipped.</summary>
    public bool HasErrors => _diagnostics.HasErrors;

    /// <summary>Runs an importer without writing anything, and hands its mistakes on.</summary>
    public static ImportResult Run(
        Importer importer,
        ContentFolder content,
        IReadOnlyList<string> sources,
        Diagnostics diagnostics
    )
    {
        var job = new ImportJob(content, sources);
        try
        {
            importer.Import(job);
            foreach (var root in job._yaml)
                root.ReportUnknownKeys();
        }
        catch (Exception error)
        {
            // After a reported mistake the importer was working on stand-ins, and its failure tells nothing new.
            if (!job.HasErrors)
                job.Error($"{error.GetType().Name}: {error.Message}");
        }
        foreach (var mistake in job._diagnostics.Mistakes)
            diagnostics.Error(mistake.Place, mistake.Message);
        job._result.Failed = job.HasErrors;
        return job._result;
    }

    /// <summary>Reports a mistake in the source.</summary>
    public void Error(string message, int line = 1) => Error(new Place(Source, line), message);

    public void Error(Place place, string message) => _diagnostics.Error(place, message);

    /// <summary>Whether a file exists. Its coming, going or changing makes the import run again.</summary>
    public bool Exists(string path)
    {
        lock (_result)
            return (_result.Inputs[path] = _content.StampOf(path)) != ContentFolder.Missing;
    }

    /// <summary>The files directly in a folder that have an ending, in name order. A new one makes the import run again.</summary>
    public IReadOnlyList<string> List(string folder, string ending)
    {
        var pattern = $"{folder}/*{ending}".TrimStart('/');
        Exists(pattern);
        return _content.Match(pattern);
    }

    /// <summary>Reads the source or a further file, which may also be given by its full path.</summary>
    public byte[] ReadBytes(string? path = null) => Read(path ?? Source, File.ReadAllBytes, []);

    /// <inheritdoc cref="ReadBytes"/>
    public string ReadText(string? path = null) => Read(path ?? Source, File.ReadAllText, "");

    /// <summary>Reads the source or a further file as YAML. Keys that the importer never asks for are reported.</summary>
    public YamlMap ReadYaml(string? path = null)
    {
        path ??= Source;
        var root = YamlReader.Read(ReadText(path), path, _diagnostics) ?? YamlMap.Broken(new Place(path));
        lock (_result)
            _yaml.Add(root);
        return root;
    }

    /// <summary>Emits a baked file and returns its name, to be passed to <see cref="Add{T}"/>.</summary>
    public string Write(string file, byte[] bytes)
    {
        lock (_result)
            _result.Files[file] = bytes;
        return file;
    }

    /// <summary>Enters an asset in the catalogue; the engine will hand all this to the type's <c>Read</c>.</summary>
    /// <param name="address">What the asset is loaded by.</param>
    /// <param name="file">A file emitted with <see cref="Write"/>; none when the dependencies and details say it all.</param>
    /// <param name="dependencies">Addresses that are loaded first and stay loaded for as long as this asset.</param>
    /// <param name="details">A few values kept in the catalogue itself, such as a sprite's place in its atlas.</param>
    public void Add<T>(
        string address,
        string? file = null,
        IReadOnlyList<string>? dependencies = null,
        JsonObject? details = null
    )
        where T : IBakedAsset<T>
    {
        lock (_result)
            _result.Assets.Add(new ImportedAsset(address, typeof(T), file, dependencies ?? [], details));
    }

    /// <summary>
    /// Emits a template, or with a "type" key a data asset, in the very shape in which it would be written in YAML.
    /// It is checked and baked with the hand-written ones, which may extend it.
    /// </summary>
    public void AddDocument(string address, JsonObject document)
    {
        lock (_result)
            _result.Documents[address] = document.ToJsonString();
    }

    private T Read<T>(string path, Func<string, T> read, T standIn)
    {
        if (Exists(path))
            return read(_content.FullPathOf(path));
        Error($"the file '{path}' does not exist");
        return standIn;
    }
}
