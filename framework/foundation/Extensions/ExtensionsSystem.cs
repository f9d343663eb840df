using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;

namespace TarnRuntime.Extensions;

/// <summary>Conveniences for texts, paths, flags, reflection and collections.</summary>
public static partial class ExtensionsSystem
{
    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? str) => string.IsNullOrEmpty(str);

    public static string Format(this string fmt, params object?[] args) => string.Format(fmt, args);

    public static string ToUnixPath(this string fPath) => fPath.Replace('\\', '/');

    /// <summary>The part of the path after the root directory and its separator.</summary>
    public static string ToBundleName(this string fPath, string rootDir) => fPath.ToUnixPath()[(rootDir.Length + 1)..];

    /// <summary>Whether every bit of the flag is set. The two values need not be of one enumeration.</summary>
    public static bool HasFlag(this Enum self, Enum flag)
    {
        var bits = Convert.ToInt32(flag, CultureInfo.InvariantCulture);
        return (Convert.ToInt32(self, CultureInfo.InvariantCulture) & bits) == bits;
    }

    public static Type? GetMemberType(this MemberInfo info) =>
        info switch
        {
            FieldInfo field => field.FieldType,
            PropertyInfo property => property.PropertyType,
            EventInfo @event => @event.EventHandlerType,
            MethodInfo method => method.ReturnType,
            _ => null,
        };

    /// <summary>Sets a property or a field; other members are left alone.</summary>
    public static void SetValue(this MemberInfo info, object? obj, object? value)
    {
        if (info is PropertyInfo property)
            property.SetValue(obj, value);
        else if (info is FieldInfo field)
            field.SetValue(obj, value);
    }
}
