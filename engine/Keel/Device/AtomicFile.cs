namespace Keel;

/// <summary>Replaces files so that a crash, a full disk or a second writer leaves the old bytes or the new.</summary>
public static class AtomicFile
{
    private const string DraftEnding = ".draft";

    // Far longer than any write takes, so a draft this old belongs to a process that died.
    private static readonly TimeSpan s_abandonedAfter = TimeSpan.FromMinutes(10);

    /// <summary>Writes a sibling file, flushes it to disk and renames it over <paramref name="path"/>.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var file = new FileInfo(path);
        var folder = Directory.CreateDirectory(file.DirectoryName!);
        RemoveAbandonedDrafts(folder, file.Name);

        // With a shared name, one process could rename the draft that another has only half written.
        var draft = $"{path}.{Guid.NewGuid():N}{DraftEnding}";
        try
        {
            using (var stream = new FileStream(draft, FileMode.CreateNew, FileAccess.Write))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(draft, path, overwrite: true);
        }
        catch when (File.Exists(draft))
        {
            File.Delete(draft);
            throw;
        }
    }

    /// <summary>Whether the file system refused an operation, as opposed to a mistake in the program.</summary>
    /// <remarks>The last is how the runtime reports a write beyond the process's limit on the size of files.</remarks>
    public static bool IsFileError(this Exception error) =>
        error
            is IOException
                or UnauthorizedAccessException
                or ArgumentOutOfRangeException { ParamName: "value", ActualValue: null };

    private static void RemoveAbandonedDrafts(DirectoryInfo folder, string name)
    {
        foreach (var draft in folder.GetFiles($"{name}.*{DraftEnding}"))
            if (DateTime.UtcNow - draft.LastWriteTimeUtc > s_abandonedAfter)
                draft.Delete();
    }
}
