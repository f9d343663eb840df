using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace TarnRuntime.Config;

public sealed partial class FileConfigDb
{
    /// <summary>The file's member for the salt, in Base64.</summary>
    public const string SaltKey = "1";

    /// <summary>The file's member for the values: their JSON as a text, or the Base64 of its cipher text.</summary>
    public const string DataKey = "2";

    private const int SaltBytes = 16;

    // The cipher has no checksum. Refusing bad UTF-8 is what catches a garbled block inside a text value.
    private static readonly UTF8Encoding s_strictUtf8 = new(false, throwOnInvalidBytes: true);

    private Crypto? _crypto;
    private byte[]? _salt;

    public Crypto Crypto => _crypto ??= Crypto.Gen(_path, _salt ??= RandomNumberGenerator.GetBytes(SaltBytes));

    /// <summary>Reads the file. A damaged one is kept under another name, and the store starts empty.</summary>
    public bool Load()
    {
        if (_path.Length == 0)
            return false;

        var text = ReadFile();
        try
        {
            Deserialize(text);
        }
        catch (Exception error) when (IsDamage(error))
        {
            var keptAs = SetAside();
            D.LogWarning($"{_path} is damaged ({error.Message}) It was kept as {keptAs}; starting afresh.");
            _dictionary = [];
            UseSalt(null);
        }
        return true;
    }

    public void Save()
    {
        if (_path.Length > 0)
            AtomicFile.Write(_path, Encoding.UTF8.GetBytes(Serialize()));
    }

    /// <summary>The file's text.</summary>
    public string Serialize()
    {
        var outer = new OrderedDictionary<string, object?> { [DataKey] = Encrypt(ConfigJson.Write(_dictionary ?? [])) };
        if (_salt is not null)
            outer[SaltKey] = Convert.ToBase64String(_salt);
        return ConfigJson.Write(outer);
    }

    /// <summary>Takes the salt and the values from a file's text.</summary>
    public void Deserialize(string data)
    {
        if (ConfigJson.Parse(data) is { } outer)
        {
            if (_encrypted)
                UseSalt(TextOf(outer, SaltKey) is { } salt ? Convert.FromBase64String(salt) : null);
            if (TextOf(outer, DataKey) is { } inner)
                _dictionary = ConfigJson.Parse(Decrypt(inner));
        }
        _dictionary ??= [];
    }

    public string Encrypt(string data) =>
        _encrypted ? Convert.ToBase64String(Crypto.Encrypt(Encoding.UTF8.GetBytes(data))) : data;

    public string Decrypt(string data) =>
        _encrypted ? s_strictUtf8.GetString(Crypto.Decrypt(Convert.FromBase64String(data))) : data;

    private void UseSalt(byte[]? salt)
    {
        _crypto?.Dispose();
        _crypto = null;
        _salt = salt;
    }

    // File.Exists would also say no for a file that is only out of reach, and the next set would replace it.
    private string ReadFile()
    {
        try
        {
            return File.ReadAllText(_path);
        }
        catch (IOException error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return "";
        }
    }

    private string SetAside()
    {
        var number = 1;
        while (Path.Exists($"{_path}.damaged-{number}"))
            number++;

        var keptAs = $"{_path}.damaged-{number}";
        File.Move(_path, keptAs, overwrite: false);
        return keptAs;
    }

    private static string? TextOf(OrderedDictionary<string, object?> outer, string key) =>
        outer.TryGetValue(key, out var value) && value is null or string
            ? (string?)value
            : throw new JsonException($"The member \"{key}\" is missing or no text.");

    private static bool IsDamage(Exception error) =>
        error
            is JsonException
                or FormatException
                or CryptographicException
                or DecoderFallbackException
                or InvalidOperationException;
}
