using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace TarnRuntime.Config;

/// <summary>Typed values in one JSON file, read once and rewritten whole after every set.</summary>
/// <remarks>
/// A set changes memory first, so when its write throws, the value still holds and goes out with the next write.
/// </remarks>
public sealed partial class FileConfigDb : IConfigDb
{
    private readonly string _path;
    private readonly bool _encrypted;
    private OrderedDictionary<string, object?>? _dictionary;
    private bool _inBatch;

    /// <param name="path">Also the cipher's password, so an encrypted file cannot be read from another path.</param>
    /// <exception cref="IOException">The file is there but cannot be read just now. It is left as it is.</exception>
    public FileConfigDb(string? path, bool encrypted)
    {
        _path = path ?? "";
        _encrypted = encrypted;
        Load();
    }

    /// <summary>A store that keeps what is set and touches no file.</summary>
    public static FileConfigDb InMemory() => new("", encrypted: false) { _dictionary = [] };

    public void SetBool(string key, bool isOn) => Set(key, isOn);

    public void SetInt(string key, int val) => Set(key, val);

    public void SetLong(string key, long val) => Set(key, val);

    public void SetFloat(string key, float val) => Set(key, val);

    public void SetString(string key, string? val) => Set(key, val);

    /// <summary>Stores the list itself, not a copy.</summary>
    public void SetCollection<T>(string key, T? val)
        where T : IEnumerable => Set(key, val);

    /// <summary>Runs several sets with one write at the end, so the file gets all of them or none.</summary>
    public void SetTogether(Action sets)
    {
        var wasInBatch = _inBatch;
        _inBatch = true;
        try
        {
            sets();
        }
        finally
        {
            _inBatch = wasInBatch;
        }

        if (!_inBatch)
            Save();
    }

    public bool GetBool(string key, bool defaultValue = false) =>
        Convert.ToBoolean(Get(key, defaultValue), CultureInfo.InvariantCulture);

    public int GetInt(string key, int defaultValue = 0) =>
        Convert.ToInt32(Get(key, defaultValue), CultureInfo.InvariantCulture);

    public long GetLong(string key, long defaultValue = 0) =>
        Convert.ToInt64(Get(key, defaultValue), CultureInfo.InvariantCulture);

    public float GetFloat(string key, float defaultValue = 0f) =>
        Convert.ToSingle(Get(key, defaultValue), CultureInfo.InvariantCulture);

    public string GetString(string key, string defaultValue = "") =>
        Convert.ToString(Get(key, defaultValue), CultureInfo.InvariantCulture) ?? "";

    /// <summary>The very list that was set in this run, or a new one made from the file's array.</summary>
    public T GetCollection<T>(string key, T defaultValue)
        where T : IEnumerable =>
        Get(key, null) switch
        {
            JsonElement array => array.Deserialize<T>() ?? defaultValue,
            T list when list.GetType() == typeof(T) => list,
            _ => defaultValue,
        };

    private object? Get(string key, object? defaultValue) =>
        _dictionary is not null && _dictionary.TryGetValue(key, out var value) ? value : defaultValue;

    private void Set(string key, object? value)
    {
        // Only a store made with an empty path has no map.
        if (_dictionary is null)
            return;

        _dictionary[key] = value;
        if (!_inBatch)
            Save();
    }
}
