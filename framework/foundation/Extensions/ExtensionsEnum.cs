namespace TarnRuntime.Extensions;

/// <summary>Enumeration values from text.</summary>
public static class ExtensionsEnum
{
    /// <summary>
    /// Reads one member: its exact name, or its value in decimal digits with a minus sign if negative. Anything else,
    /// blanks and lists of names included, is logged and gives the zero value.
    /// </summary>
    public static T ToEnum<T>(this string? value)
        where T : struct, Enum
    {
        if (
            value is not null
            && (Enum.GetNames<T>().Contains(value) || IsWholeNumber(value))
            && Enum.TryParse(value, out T result)
            && Enum.IsDefined(result)
        )
            return result;

        D.LogError($"casting error value {value} to {typeof(T).Name}");
        return default;
    }

    private static bool IsWholeNumber(string text)
    {
        var digits = text.StartsWith('-') ? text.AsSpan(1) : text;
        return !digits.IsEmpty && !digits.ContainsAnyExceptInRange('0', '9');
    }
}
