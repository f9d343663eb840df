namespace TarnRuntime.Extensions;

/// <summary>Paths as content tools show them.</summary>
public static class ExtensionsPath
{
    /// <summary>Turns the full path of a file in the content folder into one that begins with "Assets/".</summary>
    public static string ToAssetPath(this string filePath)
    {
        var folder =
            Engine.Current.Options.ContentFolder ?? throw new InvalidOperationException("There is no content folder.");
        return $"Assets/{filePath.ToBundleName(Path.TrimEndingDirectorySeparator(folder))}";
    }
}
