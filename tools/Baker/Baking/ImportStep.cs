using System.Collections.Concurrent;

namespace Baker;

/// <summary>Hands every source to its importer, in parallel, unless the last bake's result still holds.</summary>
internal sealed class ImportStep(
    BakeOptions options,
    ContentFolder content,
    OutputFolder output,
    Diagnostics diagnostics
)
{
    private const string Imports = "imports";

    private readonly ConcurrentDictionary<Importer, string> _code = [];
    private readonly ConcurrentBag<string> _imported = [];

    /// <summary>The first source of each import that had to run.</summary>
    public IReadOnlyList<string> Imported => [.. _imported.Order(StringComparer.Ordinal)];

    /// <summary>The sources that no importer takes.</summary>
    public IReadOnlyList<string> Unclaimed { get; private set; } = [];

    public IReadOnlyList<ImportRecord> Run(TypeIndex types)
    {
        var endings = types
            .CreateAll<Importer>()
            .SelectMany(importer => importer.Endings.Select(ending => (Ending: ending, Importer: importer)))
            .OrderByDescending(claim => claim.Ending.Length)
            .ToList();
        var claims = content
            .Files.Where(file => !file.StartsWith('_') && !file.Contains("/_"))
            .ToLookup(file => (Importer?)endings.Find(claim => file.EndsWith(claim.Ending)).Importer);
        Unclaimed = [.. claims[null]];

        var jobs = claims
            .Where(claim => claim.Key is not null)
            .SelectMany(claim =>
                claim
                    .GroupBy(file => claim.Key!.TakesFolders ? Path.GetDirectoryName(file) : file)
                    .Select(sources => (Importer: claim.Key!, Sources: sources.ToList()))
            )
            .ToList();
        var before = output.Recall<ImportRecord>(Imports);
        var records = new ImportRecord[jobs.Count];

        // One job at a time per worker: a tune takes a thousand times as long as a shader, so ranges would not balance.
        Parallel.ForEach(
            Partitioner.Create(Enumerable.Range(0, jobs.Count), EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            i => records[i] = Import(jobs[i].Importer, jobs[i].Sources, before.GetValueOrDefault(jobs[i].Sources[0]))
        );
        output.Note(Imports, records.ToDictionary(record => record.Source));
        return records;
    }

    private ImportRecord Import(Importer importer, List<string> sources, ImportRecord? before)
    {
        var recipe = Fingerprint.Of([_code.GetOrAdd(importer, StampCode), .. sources]);
        if (
            before is { Failed: false }
            && before.Recipe == recipe
            && before.Inputs.All(input => content.StampOf(input.Key) == input.Value)
            && before.Files.Values.All(output.Has)
        )
            return before;

        _imported.Add(sources[0]);
        var result = ImportJob.Run(importer, content, sources, diagnostics);
        return new ImportRecord(
            sources[0],
            recipe,
            result.Inputs,
            result.Files.ToDictionary(file => file.Key, file => output.Store(file.Value)),
            [
                .. result.Assets.Select(asset => new ImportRecord.Entry(
                    asset.Address,
                    TypeIndex.BakedName(asset.Type),
                    asset.File,
                    [.. asset.Dependencies],
                    asset.Details
                )),
            ],
            result.Documents,
            result.Failed
        );
    }

    /// <summary>
    /// The assembly changes with every change to the engine, so the importer's own sources stand for its behaviour:
    /// otherwise each edit of the code would synthesise all art and sound again.
    /// </summary>
    private string StampCode(Importer importer)
    {
        var type = importer.GetType();
        if (options.ImporterCode is null || type.Namespace?.Split('.') is not [nameof(Baker), var subject, ..])
            return type.Module.ModuleVersionId.ToString();
        var code = new ContentFolder(options.ImporterCode);
        return Fingerprint.Of(
            code.Files.Where(file => file.Split('/')[0] is var folder && (folder == subject || folder == "Importing"))
                .Select(code.StampOf)
        );
    }
}
