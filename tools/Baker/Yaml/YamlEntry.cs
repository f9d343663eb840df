namespace Baker;

/// <summary>A key of a mapping with its value; <see cref="Place"/> is the key's line.</summary>
public sealed record YamlEntry(string Key, YamlNode Value, Place Place)
{
    public void Deconstruct(out string key, out YamlNode value) => (key, value) = (Key, Value);

    /// <summary>Reports a mistake at the key's line.</summary>
    public void Error(string message) => Value.Diagnostics.Error(Place, message);
}
