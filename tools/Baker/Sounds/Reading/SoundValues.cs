namespace Baker.Sounds;

/// <summary>Reads the kinds of value that sounds are made of.</summary>
internal static class SoundValues
{
    public static float AsPositive(this YamlNode node) =>
        node.AsFloat() is > 0 and var value ? value : node.Expected("a number above 0", 1f);

    public static float Positive(this YamlMap map, string key, float fallback) => map[key]?.AsPositive() ?? fallback;

    public static float Seconds(this YamlMap map, string key, float fallback) =>
        map.Float(key, fallback) is >= 0 and var seconds ? seconds : map.Require(key).Expected("0 seconds or more", 0f);

    /// <summary>One frequency, or a list of them to glide through.</summary>
    public static Sweep AsSweep(this YamlNode node) =>
        node is YamlList { Items.Count: > 0 } list ? new([.. list.Items.Select(AsPositive)]) : new(node.AsPositive());

    /// <summary>Parses a text, and reports a <see cref="FormatException"/> at the text's line.</summary>
    public static T Parse<T>(this YamlNode node, Func<string, T> parse, T standIn)
    {
        try
        {
            return parse(node.AsText());
        }
        catch (FormatException error)
        {
            node.Error(error.Message);
            return standIn;
        }
    }
}
