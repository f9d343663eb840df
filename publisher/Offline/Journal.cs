using System.Globalization;
using System.Text.Json.Nodes;

namespace Publisher.Offline;

/// <summary>A file in the data folder with one JSON object a line. When it grows too large, its older half goes.</summary>
internal sealed class Journal(string fileName)
{
    private const int MaxBytes = 256 * 1024;

    private bool _hasWarned;

    public void Append(string kind, JsonObject entry)
    {
        entry.Insert(0, "time", DateTime.UtcNow.ToString("s", CultureInfo.InvariantCulture) + "Z");
        entry.Insert(1, "kind", kind);

        var path = DataFolder.PathOf(fileName);
        try
        {
            Directory.CreateDirectory(DataFolder.Current);
            File.AppendAllText(path, entry.ToJsonString() + "\n");
            if (new FileInfo(path).Length > MaxBytes)
                KeepNewerHalf(path);
        }
        catch (Exception error) when (error.IsFileError())
        {
            // A report is never worth the player's game, nor a warning for every event.
            if (!_hasWarned)
                ConsoleLog.Warning($"{fileName} could not be written: {error.Message}");
            _hasWarned = true;
        }
    }

    private static void KeepNewerHalf(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var tail = bytes.AsSpan(Math.Max(0, bytes.Length - MaxBytes / 2));
        AtomicFile.Write(path, tail[(tail.IndexOf((byte)'\n') + 1)..]);
    }
}
