/*
 * Decrypts and encrypts a settings file, so that tests can inspect or plant its inner JSON. Read
 * takes the salt and cipher text out of the outer JSON, and Write produces that same form. Both
 * get their cipher from CipherFor, which derives it from the path and salt, so a file can be read
 * only under the exact path string it was written for.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Keel.Testing;

/// <summary>Reads and writes an encrypted settings file from the format alone, with none of the game's code.</summary>
public static class SettingsFile
{
    /// <summary>The inner JSON.</summary>
    public static string Read(string path)
    {
        // Decoding the bytes directly keeps a byte order mark, which the pattern then rejects, as
        // it does extra whitespace or members in another order.
        var text = Encoding.UTF8.GetString(File.ReadAllBytes(path));
        var members = Regex.Match(text, """\A\{"2":"([A-Za-z0-9+/]+=*)","1":"([A-Za-z0-9+/]{22}==)"\}\z""");
        if (!members.Success)
            throw new InvalidDataException($"Not a settings file: {text}");

        var cipherText = Convert.FromBase64String(members.Groups[1].Value);
        using var cipher = CipherFor(path, Convert.FromBase64String(members.Groups[2].Value));
        return Encoding.UTF8.GetString(cipher.CreateDecryptor().TransformFinalBlock(cipherText, 0, cipherText.Length));
    }

    public static void Write(string path, string innerJson)
    {
        // A new salt for each write changes both key and IV, so equal JSON gives different files.
        var salt = RandomNumberGenerator.GetBytes(16);
        var plain = Encoding.UTF8.GetBytes(innerJson);
        using var cipher = CipherFor(path, salt);
        var data = Convert.ToBase64String(cipher.CreateEncryptor().TransformFinalBlock(plain, 0, plain.Length));
        File.WriteAllText(path, $$"""{"2":"{{data}}","1":"{{Convert.ToBase64String(salt)}}"}""");
    }

    private static Aes CipherFor(string path, byte[] salt)
    {
        // The 48 bytes split into a 32-byte key and a 16-byte IV, so the file needs to store only
        // the salt. The caller disposes the cipher.
        var derived = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(path), salt, 10_000, HashAlgorithmName.SHA1, 48);
        var cipher = Aes.Create();
        (cipher.Mode, cipher.Padding) = (CipherMode.CBC, PaddingMode.PKCS7);
        (cipher.Key, cipher.IV) = (derived[..32], derived[32..]);
        return cipher;
    }
}
