namespace Baker;

/// <summary>
/// A YAML mapping, in the order written. An accessor without a fallback reports a missing key. The mapping remembers
/// what it was asked for, and the keys that nobody asked for are reported once the file has been read.
/// </summary>
public sealed class YamlMap(Place place, Diagnostics diagnostics) : YamlNode(place, diagnostics)
{
    private readonly OrderedDictionary<string, YamlEntry> _entries = [];
    private readonly HashSet<string> _asked = [];
    private bool _isOpen;
    private bool _allowsOtherKeys;

    public int Count => _entries.Count;

    /// <summary>Every entry, for mappings whose keys are the author's own names; all of them then count as known.</summary>
    public IReadOnlyList<YamlEntry> Entries => AllowOtherKeys()._entries.Values;

    /// <summary>The keys as written. Looking at them does not make them known.</summary>
    public IReadOnlyList<string> Keys => _entries.Keys;

    internal IReadOnlyList<YamlEntry> Written => _entries.Values;

    /// <summary>The value of an optional key.</summary>
    public YamlNode? this[string key]
    {
        get
        {
            Open()._asked.Add(key);
            return _entries.GetValueOrDefault(key)?.Value;
        }
    }

    public bool Has(string key) => this[key] is not null;

    /// <summary>The value of a key that must be there.</summary>
    public YamlNode Require(string key)
    {
        if (this[key] is { } value)
            return value;
        Error($"'{key}' is missing");

        // The stand-in reports to nobody: one missing key is one mistake.
        return new YamlScalar(Place, new Diagnostics(), "");
    }

    /// <summary>Stops unasked keys from being reported: for a shared table of which each reader takes a few.</summary>
    public YamlMap AllowOtherKeys()
    {
        _allowsOtherKeys = true;
        return Open();
    }

    public string Text(string key, string? fallback = null) => Find(key, fallback is null)?.AsText() ?? fallback!;

    public bool Bool(string key, bool? fallback = null) => Read(key, fallback, node => node.AsBool());

    public int Int(string key, int? fallback = null) => Read(key, fallback, node => node.AsInt());

    public float Float(string key, float? fallback = null) => Read(key, fallback, node => node.AsFloat());

    public Vector2 Vector2(string key, Vector2? fallback = null) => Read(key, fallback, node => node.AsVector2());

    public Vector3 Vector3(string key, Vector3? fallback = null) => Read(key, fallback, node => node.AsVector3());

    public T Enum<T>(string key, T? fallback = null)
        where T : struct, Enum => Read(key, fallback, node => node.AsEnum<T>());

    /// <summary>The list under an optional key; empty when there is none.</summary>
    public IReadOnlyList<YamlNode> List(string key) => this[key]?.AsList() ?? [];

    /// <summary>The mapping under an optional key; empty when there is none.</summary>
    public YamlMap Map(string key) => this[key]?.AsMap() ?? new YamlMap(Place, Diagnostics);

    public override string ToString() => "a mapping";

    /// <summary>Stands in for a mapping that could not be read, and stays silent about what it lacks.</summary>
    internal static YamlMap Broken(Place place) => new(place, new Diagnostics());

    internal void Remove(string key) => _entries.Remove(key);

    internal void Set(YamlEntry entry) => _entries[entry.Key] = entry;

    internal YamlMap Open()
    {
        _isOpen = true;
        return this;
    }

    internal override void ReportUnknownKeys()
    {
        if (!_isOpen)
            return;
        foreach (var entry in _entries.Values)
        {
            if (_allowsOtherKeys || _asked.Contains(entry.Key))
                entry.Value.ReportUnknownKeys();
            else
                entry.Error($"unknown key '{entry.Key}'{Spelling.Hint(entry.Key, _asked)}");
        }
    }

    private YamlNode? Find(string key, bool required) => required ? Require(key) : this[key];

    private T Read<T>(string key, T? fallback, Func<YamlNode, T> read)
        where T : struct => Find(key, fallback is null) is { } node ? read(node) : fallback!.Value;
}
