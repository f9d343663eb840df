using System.IO.Compression;
using System.Text;

namespace TarnRuntime.Util;

/// <summary>Text as one gzip stream of its UTF-16 little-endian bytes.</summary>
public static class CompressString
{
    /// <summary>The compressed text in Base64.</summary>
    public static string Compress(string s) => Convert.ToBase64String(CompressToBytes(s));

    public static byte[] CompressToBytes(string s)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionMode.Compress))
            gzip.Write(Encoding.Unicode.GetBytes(s));
        return packed.ToArray();
    }

    public static string Decompress(string s) => Decompress(Convert.FromBase64String(s));

    public static string Decompress(byte[] bytes) => Encoding.Unicode.GetString(Unpack(new MemoryStream(bytes)));

    /// <summary>Also writes the unpacked length in bytes to the console.</summary>
    public static string Decompress(MemoryStream stream)
    {
        var bytes = Unpack(stream);
        ConsoleLog.Info($"{bytes.Length}");
        return Encoding.Unicode.GetString(bytes);
    }

    private static byte[] Unpack(Stream packed)
    {
        using var gzip = new GZipStream(packed, CompressionMode.Decompress, leaveOpen: true);
        using var unpacked = new MemoryStream();
        gzip.CopyTo(unpacked);
        return unpacked.ToArray();
    }
}
