using System.Text.Json.Nodes;

namespace Baker;

/// <summary>An import as it is remembered between bakes; its files are hashes in the cache.</summary>
internal sealed record ImportRecord(
    string Source,
    string Recipe,
    Dictionary<string, string> Inputs,
    Dictionary<string, string> Files,
    List<ImportRecord.Entry> Assets,
    Dictionary<string, string> Documents,
    bool Failed
)
{
    public sealed record Entry(
        string Address,
        string Type,
        string? File,
        List<string> Dependencies,
        JsonObject? Details
    );
}
