using System.Globalization;
using System.Text.Json;

namespace Keel;

/// <summary>Reads the optional keys of baked JSON.</summary>
internal static class JsonReading
{
    public static JsonElement? Find(this JsonElement owner, string key) =>
        owner.ValueKind == JsonValueKind.Object
        && owner.TryGetProperty(key, out var value)
        && value.ValueKind != JsonValueKind.Null
            ? value
            : null;

    public static string? Text(this JsonElement owner, string key) => owner.Find(key)?.GetString();

    public static string[] Texts(this JsonElement owner, string key) => owner.Find(key)?.Texts() ?? [];

    public static string[] Texts(this JsonElement list) => [.. list.EnumerateArray().Select(item => item.GetString()!)];

    /// <summary>JSON has no infinite numbers, so those are written as text.</summary>
    public static double Number(this JsonElement value) =>
        value.ValueKind == JsonValueKind.String
            ? double.Parse(value.GetString()!, CultureInfo.InvariantCulture)
            : value.GetDouble();

    /// <summary>Up to four numbers; the rest are 0.</summary>
    public static Vector4 Vector(this JsonElement list)
    {
        var (vector, i) = (Vector4.Zero, 0);
        foreach (var item in list.EnumerateArray())
            vector[i++] = (float)item.Number();
        return vector;
    }
}
