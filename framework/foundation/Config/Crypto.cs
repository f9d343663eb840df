using System.Security.Cryptography;

namespace TarnRuntime.Config;

/// <summary>AES-256 in CBC mode with PKCS#7 padding, its key and vector derived from a password and a salt.</summary>
public sealed class Crypto : IDisposable
{
    /// <summary>Rounds of PBKDF2. Part of the file format: a file can only be read with the count that wrote it.</summary>
    public const int Iterations = 10_000;

    private const int KeyBytes = 32;
    private const int VectorBytes = 16;

    private readonly Aes _algo = Aes.Create();

    private Crypto(byte[] key, byte[] vector)
    {
        _algo.Key = key;
        _algo.IV = vector;
    }

    public static Crypto Gen(string password, byte[] salt)
    {
        var bytes = Rfc2898DeriveBytes.Pbkdf2(
            password,
            salt,
            Iterations,
            HashAlgorithmName.SHA1,
            KeyBytes + VectorBytes
        );
        return new Crypto(bytes[..KeyBytes], bytes[KeyBytes..]);
    }

    public byte[] Encrypt(byte[] bytes) => _algo.EncryptCbc(bytes, _algo.IV, PaddingMode.PKCS7);

    public byte[] Decrypt(byte[] bytes) => _algo.DecryptCbc(bytes, _algo.IV, PaddingMode.PKCS7);

    public void Dispose() => _algo.Dispose();
}
