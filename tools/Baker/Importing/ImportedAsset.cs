using System.Text.Json.Nodes;

namespace Baker;

/// <summary>An importer's entry for the catalogue.</summary>
public sealed record ImportedAsset(
    string Address,
    Type Type,
    string? File,
    IReadOnlyList<string> Dependencies,
    JsonObject? Details
);
