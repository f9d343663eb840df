using System.Security.Cryptography;
using System.Text;

namespace Baker;

/// <summary>Short hashes that tell whether something has changed.</summary>
internal static class Fingerprint
{
    public static string Of(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes), 0, 12);

    public static string Of(IEnumerable<string> texts) => Of(Encoding.UTF8.GetBytes(string.Join('\n', texts)));
}
