namespace Baker;

/// <summary>What one run of an importer read and made.</summary>
public sealed class ImportResult
{
    public bool Failed { get; internal set; }

    /// <summary>The stamp of every file and listing that was looked at, by path.</summary>
    public Dictionary<string, string> Inputs { get; } = [];

    public Dictionary<string, byte[]> Files { get; } = [];

    public List<ImportedAsset> Assets { get; } = [];

    /// <summary>Templates and data assets as JSON text, by address.</summary>
    public Dictionary<string, string> Documents { get; } = [];
}
