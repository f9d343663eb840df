/*
 * Turns an address into a file path or into the bytes behind it. Read tries the packaged form
 * first and hands the zip to Unpack; any other address goes through PathOf to a plain file read.
 */
using System.IO.Compression;

namespace Keel;

/// <summary>Reads a plain path, a "file:" address, or "jar:file:///package!/entry" for a file inside a package.</summary>
internal static class LocalFile
{
    private const string Packaged = "jar:";

    public static byte[] Read(string path)
    {
        if (path.StartsWith(Packaged) && path[Packaged.Length..].Split("!/", 2) is [var package, var entry])
        {
            using var zip = ZipFile.OpenRead(PathOf(package));
            return Unpack(zip, entry);
        }
        return File.ReadAllBytes(PathOf(path));
    }

    public static string PathOf(string address) =>
        address.StartsWith("file:") && Uri.TryCreate(address, UriKind.Absolute, out var uri) ? uri.LocalPath : address;

    public static byte[] Unpack(ZipArchive zip, string file)
    {
        using var packed = (zip.GetEntry(file) ?? throw new FileNotFoundException($"'{file}' is not packed.")).Open();
        using var bytes = new MemoryStream();
        packed.CopyTo(bytes);
        return bytes.ToArray();
    }
}
