using System.Text;

namespace TarnRuntime.Util;

/// <summary>Files in the persistent data folder, by their path inside it.</summary>
public static class ExternalFileUtil
{
    private const int BufferBytes = 4096;

    public static string GetPersistentPath(string fpath) => DataFolder.PathOf(fpath);

    public static void SaveToPersistentPath(string fpath, byte[] bytes) =>
        AtomicFile.Write(GetPersistentPath(fpath), bytes);

    public static void SaveToPersistentPath(string fpath, string contents) =>
        SaveToPersistentPath(fpath, Encoding.UTF8.GetBytes(contents));

    /// <summary>Writes in place and, unlike the blocking forms, creates no folder.</summary>
    public static async Task SaveToPersistentPathAsync(string fpath, byte[] bytes)
    {
        var path = GetPersistentPath(fpath);
        await using var file = new FileStream(
            path,
            FileMode.Create,
            FileAccess.Write,
            FileShare.None,
            BufferBytes,
            true
        );
        await file.WriteAsync(bytes);
    }

    /// <summary>Empty when the file does not exist.</summary>
    public static byte[] LoadFromPersistentPath(string fpath)
    {
        var path = GetPersistentPath(fpath);
        return File.Exists(path) ? File.ReadAllBytes(path) : [];
    }

    /// <summary>Null when the file does not exist.</summary>
    public static string? LoadStringFromPersistentPath(string fpath)
    {
        var path = GetPersistentPath(fpath);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    /// <summary>A size in bytes for people to read, such as "1.5 KB". A negative size is given in bytes.</summary>
    public static string GetBytesInString(long i) =>
        i switch
        {
            >= 1 << 30 => $"{(i >> 20) / 1024d:0.##} GB",
            >= 1 << 20 => $"{(i >> 10) / 1024d:0.##} MB",
            >= 1 << 10 => $"{i / 1024d:0.##} KB",
            _ => $"{i} B",
        };
}
