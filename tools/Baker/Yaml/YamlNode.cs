using System.Globalization;

namespace Baker;

/// <summary>
/// A value in a YAML file. An accessor never throws: it reports a value of the wrong kind and returns a harmless one,
/// so that reading goes on and finds the next mistake.
/// </summary>
public abstract class YamlNode(Place place, Diagnostics diagnostics)
{
    public Place Place { get; } = place;

    internal Diagnostics Diagnostics { get; } = diagnostics;

    /// <summary>True for <c>null</c>, <c>~</c> and a key without a value.</summary>
    public virtual bool IsNull => false;

    /// <summary>Reports a mistake at this value's line.</summary>
    public void Error(string message) => Diagnostics.Error(Place, message);

    /// <summary>A key without a value counts as an empty mapping.</summary>
    public YamlMap AsMap()
    {
        if (this is YamlMap map)
            return map.Open();
        return IsNull ? new YamlMap(Place, Diagnostics) : Expected("a mapping", YamlMap.Broken(Place));
    }

    /// <summary>A key without a value counts as an empty list.</summary>
    public IReadOnlyList<YamlNode> AsList() =>
        this is YamlList list ? list.Items
        : IsNull ? []
        : Expected<IReadOnlyList<YamlNode>>("a list", []);

    public string AsText() => this is YamlScalar { IsNull: false } scalar ? scalar.Text : Expected("a text", "");

    public bool AsBool() =>
        this is YamlScalar scalar && bool.TryParse(scalar.Text, out var value)
            ? value
            : Expected("true or false", false);

    public int AsInt() => AsNumber<int>(NumberStyles.Integer, "a whole number");

    public long AsLong() => AsNumber<long>(NumberStyles.Integer, "a whole number");

    public float AsFloat() => (float)AsDouble();

    public double AsDouble() =>
        (this as YamlScalar)?.Text switch
        {
            ".inf" => double.PositiveInfinity,
            "-.inf" => double.NegativeInfinity,
            _ => AsNumber<double>(NumberStyles.Float, "a number"),
        };

    /// <summary>A list of numbers of any length.</summary>
    public float[] AsFloats() => [.. AsList().Select(item => item.AsFloat())];

    /// <summary>A list of exactly so many numbers; a single number stands for all of them.</summary>
    public float[] AsFloats(int count)
    {
        if (this is YamlScalar scalar && float.TryParse(scalar.Text, CultureInfo.InvariantCulture, out var all))
            return [.. Enumerable.Repeat(all, count)];
        return this is YamlList list && list.Items.Count == count
            ? AsFloats()
            : Expected($"a list of {count} numbers", new float[count]);
    }

    public Vector2 AsVector2() => new(AsFloats(2));

    public Vector3 AsVector3() => new(AsFloats(3));

    public Vector4 AsVector4() => new(AsFloats(4));

    /// <summary>"#rrggbb" or "#rrggbbaa" as red, green, blue and opacity from 0 to 1.</summary>
    public Vector4 AsRgba() =>
        this is YamlScalar { Text: ['#', ..] text } && Color.TryParse(text, out var color)
            ? color.ToVector()
            : Expected("a colour in quotes, \"#rrggbb\" or \"#rrggbbaa\"", Vector4.One);

    /// <summary>A member by name; case, hyphens and underscores do not matter.</summary>
    public T AsEnum<T>()
        where T : struct, Enum => (T)AsEnum(typeof(T));

    /// <inheritdoc cref="AsEnum{T}"/>
    public object AsEnum(Type type)
    {
        var names = Enum.GetNames(type);
        var text = (this as YamlScalar)?.Text ?? "";
        var name = names.Contains(text) ? text : names.FirstOrDefault(name => Loosely(name) == Loosely(text));
        return name is not null
            ? Enum.Parse(type, name)
            : Expected($"one of {string.Join(", ", names)}", Enum.ToObject(type, 0));

        static string Loosely(string name) => name.Replace("_", "").Replace("-", "").ToLowerInvariant();
    }

    /// <summary>Reports that this value is not what was wanted, and returns the stand-in.</summary>
    public T Expected<T>(string what, T standIn)
    {
        Error($"expected {what}, found {this}");
        return standIn;
    }

    /// <summary>Reports every key, here and below, that no reader asked for.</summary>
    internal virtual void ReportUnknownKeys() { }

    private T AsNumber<T>(NumberStyles style, string what)
        where T : INumber<T> =>
        this is YamlScalar scalar && T.TryParse(scalar.Text, style, CultureInfo.InvariantCulture, out var value)
            ? value
            : Expected(what, T.Zero);
}
