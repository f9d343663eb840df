namespace TarnRuntime.Extensions;

/// <summary>Enumeration values from text.</summary>
public static class ExtensionsEnum
{
    /// <summary>Parses a member's exact name or a number. Anything else is logged and gives the zero value.</summary>
    public static T ToEnum<T>(this string? value)
        where T : struct, Enum
    {
        if (Enum.TryParse(value, out T result))
            return result;

        D.LogError($"casting error value {value} to {typeof(T).Name}");
        return default;
    }
}
