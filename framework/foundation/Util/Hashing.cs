using System.Security.Cryptography;

namespace TarnRuntime.Util;

/// <summary>MD5 digests as upper-case hexadecimal text, for telling a damaged download from a whole one.</summary>
public static class Hashing
{
    public static string Md5Hash(byte[] inputBytes) => ToHex(MD5.HashData(inputBytes));

    public static string Md5HashOfFile(string filePath)
    {
        using var file = File.OpenRead(filePath);
        return ToHex(MD5.HashData(file));
    }

    public static string ToHex(byte[] byteArray) => Convert.ToHexString(byteArray);
}
