namespace Baker;

/// <summary>The folder of sources. Paths are relative to it and use forward slashes.</summary>
public sealed class ContentFolder
{
    /// <summary>The stamp of a file that does not exist.</summary>
    internal const string Missing = "";

    private readonly string _root;

    public ContentFolder(string root)
    {
        _root = Path.GetFullPath(root);
        Files =
        [
            .. Directory
                .EnumerateFiles(_root, "*", new EnumerationOptions { RecurseSubdirectories = true })
                .Select(file => Path.GetRelativePath(_root, file).Replace('\\', '/'))
                .Order(StringComparer.Ordinal),
        ];
    }

    /// <summary>Every file that is not hidden, in name order.</summary>
    public IReadOnlyList<string> Files { get; }

    /// <summary>A source's path without ".yaml".</summary>
    public static string AddressOf(string path) => path.EndsWith(".yaml") ? path[..^".yaml".Length] : path;

    public string FullPathOf(string path) => Path.Combine(_root, path);

    /// <summary>The files that fit a pattern of the form "folder/*.ending".</summary>
    internal IReadOnlyList<string> Match(string pattern)
    {
        var parts = pattern.Split('*');
        return
        [
            .. Files.Where(file =>
                file.StartsWith(parts[0]) && file.EndsWith(parts[1]) && file.IndexOf('/', parts[0].Length) < 0
            ),
        ];
    }

    /// <summary>A text that changes whenever a file does, or the set of files that fit a pattern.</summary>
    internal string StampOf(string path)
    {
        if (path.Contains('*'))
            return string.Join('|', Match(path));
        var file = FullPathOf(path);
        return File.Exists(file) ? Fingerprint.Of(File.ReadAllBytes(file)) : Missing;
    }
}
