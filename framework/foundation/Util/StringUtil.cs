using System.Globalization;

namespace TarnRuntime.Util;

/// <summary>Formatting that survives a bad format, and number parsing that is the same in every culture.</summary>
public static class StringUtil
{
    public static string? StringFormat(string? format, object? arg0) => StringFormat(format, [arg0]);

    public static string? StringFormat(string? format, object? arg0, object? arg1) =>
        StringFormat(format, [arg0, arg1]);

    public static string? StringFormat(string? format, object? arg0, object? arg1, object? arg2) =>
        StringFormat(format, [arg0, arg1, arg2]);

    public static string? StringFormat(string? format, params object?[] args) =>
        StringFormat(format, () => string.Format(format!, args));

    /// <summary>The function's result, or the format itself when it is blank or does not fit its arguments.</summary>
    public static string? StringFormat(string? format, Func<string>? function)
    {
        if (string.IsNullOrWhiteSpace(format))
            return format;

        try
        {
            return function?.Invoke();
        }
        catch (FormatException)
        {
            return format;
        }
    }

    public static string RemoveWhitespace(string input) => string.Concat(input.Where(c => !char.IsWhiteSpace(c)));

    public static int ParseInt(string s) => Parse<int>(s, NumberStyles.Integer, "integer");

    public static float ParseFloat(string s) => Parse<float>(s, NumberStyles.Float, "float");

    /// <summary>Also takes thousands separators, a trailing sign and a fraction of zeros.</summary>
    public static long ParseLong(string s) => Parse<long>(s, NumberStyles.Number, "long");

    public static int[] SplitIntoIntegerArray(string? s, char c) =>
        Array.ConvertAll(SplitIntoStringArray(s, c), ParseInt);

    public static List<int> SplitStringIntoIntegerList(string? s, char c) => [.. SplitIntoIntegerArray(s, c)];

    public static float[] SplitIntoFloatArray(string? s, char c) =>
        Array.ConvertAll(SplitIntoStringArray(s, c), ParseFloat);

    public static List<float> SplitStringIntoFloatList(string? s, char c) => [.. SplitIntoFloatArray(s, c)];

    public static string[] SplitIntoStringArray(string? s, char c) => string.IsNullOrEmpty(s) ? [] : s.Split(c);

    public static string[] SplitIntoStringArray(string? s, string[] separators) =>
        string.IsNullOrEmpty(s) ? [] : s.Split(separators, StringSplitOptions.None);

    public static List<string> SplitStringIntoStringList(string? s, char c) => [.. SplitIntoStringArray(s, c)];

    private static T Parse<T>(string s, NumberStyles styles, string typeName)
        where T : struct, INumberBase<T>
    {
        if (T.TryParse(s.Trim(), styles, CultureInfo.InvariantCulture, out var value))
            return value;

        D.LogWarning($"Failed to parse {s}");
        throw new InvalidDataException($"Failed to parse {s} to {typeName}");
    }
}
