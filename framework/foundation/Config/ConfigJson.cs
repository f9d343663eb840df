using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace TarnRuntime.Config;

/// <summary>
/// The JSON of a settings file. It is written by hand because the library's writer escapes more than the format
/// allows and drops the decimal point that tells a float from an integer.
/// </summary>
internal static class ConfigJson
{
    /// <summary>The members of an object in file order; null for an empty text or JSON null.</summary>
    public static OrderedDictionary<string, object?>? Parse(string json)
    {
        if (string.IsNullOrWhiteSpace(json))
            return null;

        var root = JsonElement.Parse(json);
        return root.ValueKind switch
        {
            JsonValueKind.Null => null,
            JsonValueKind.Object => MembersOf(root),
            var other => throw new JsonException($"Expected an object but found {other}."),
        };
    }

    public static string Write(OrderedDictionary<string, object?> members) =>
        new StringBuilder().AppendValue(members).ToString();

    private static OrderedDictionary<string, object?> MembersOf(JsonElement element)
    {
        var members = new OrderedDictionary<string, object?>();
        foreach (var member in element.EnumerateObject())
            members[member.Name] = ValueOf(member.Value);
        return members;
    }

    // An array stays as parsed: only its reader knows which list type it is meant to be.
    private static object? ValueOf(JsonElement element) =>
        element.ValueKind switch
        {
            JsonValueKind.True or JsonValueKind.False => element.GetBoolean(),
            JsonValueKind.Number when element.TryGetInt64(out var whole) => whole,
            JsonValueKind.Number => element.GetDouble(),
            JsonValueKind.String => element.GetString(),
            JsonValueKind.Object => MembersOf(element),
            JsonValueKind.Array => element,
            _ => null,
        };

    private static StringBuilder AppendValue(this StringBuilder json, object? value) =>
        value switch
        {
            null => json.Append("null"),
            bool isOn => json.Append(isOn ? "true" : "false"),
            int or long => json.Append(CultureInfo.InvariantCulture, $"{value}"),
            float or double => json.AppendFraction((IConvertible)value),
            string text => json.AppendText(text),
            OrderedDictionary<string, object?> members => json.AppendObject(members),
            JsonElement { ValueKind: JsonValueKind.Array } array => json.AppendArray(array.EnumerateArray()),
            JsonElement element => json.AppendValue(ValueOf(element)),
            IEnumerable items and not IDictionary => json.AppendArray(items),
            _ => json.AppendValue(JsonSerializer.SerializeToElement(value)),
        };

    private static StringBuilder AppendObject(this StringBuilder json, OrderedDictionary<string, object?> members)
    {
        json.Append('{');
        foreach (var (key, value) in members)
            json.AppendText(key).Append(':').AppendValue(value).Append(',');
        return json.Close('}');
    }

    private static StringBuilder AppendArray(this StringBuilder json, IEnumerable items)
    {
        json.Append('[');
        foreach (var item in items)
            json.AppendValue(item).Append(',');
        return json.Close(']');
    }

    private static StringBuilder Close(this StringBuilder json, char bracket)
    {
        if (json[^1] == ',')
            json.Length--;
        return json.Append(bracket);
    }

    private static StringBuilder AppendFraction(this StringBuilder json, IConvertible number)
    {
        var digits = number.ToString(CultureInfo.InvariantCulture);

        // JSON has no NaN or infinity, but a getter parses them back from text.
        if (!double.IsFinite(number.ToDouble(CultureInfo.InvariantCulture)))
            return json.AppendText(digits);
        if (digits.Contains('.'))
            return json.Append(digits);

        var exponent = digits.IndexOf('E');
        return json.Append(digits.Insert(exponent < 0 ? digits.Length : exponent, ".0"));
    }

    private static StringBuilder AppendText(this StringBuilder json, string text)
    {
        json.Append('"');
        foreach (var character in text)
        {
            if (Escape(character) is { } escape)
                json.Append(escape);
            else
                json.Append(character);
        }
        return json.Append('"');
    }

    private static string? Escape(char character) =>
        character switch
        {
            '"' => "\\\"",
            '\\' => @"\\",
            '\b' => @"\b",
            '\f' => @"\f",
            '\n' => @"\n",
            '\r' => @"\r",
            '\t' => @"\t",
            < ' ' => $@"\u{(int)character:x4}",
            _ => null,
        };
}
