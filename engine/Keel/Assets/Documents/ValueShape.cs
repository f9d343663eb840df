/*
 * Works out how content writes a type and keeps the answer for later requests. Of looks the type
 * up or runs the constructor, which strips Nullable, notes the element types and lets KindOf
 * choose the kind. A record that can parse itself also gets a Parse delegate.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Keel;

/// <summary>How content writes the values of one type.</summary>
public sealed class ValueShape
{
    private static readonly ConcurrentDictionary<Type, ValueShape> s_shapes = [];

    /// <summary>
    /// Looked up before the general tests in KindOf, where bool, float and double would otherwise
    /// count as primitives and become Integer.
    /// </summary>
    private static readonly Dictionary<Type, ValueKind> s_fixedKinds = new()
    {
        [typeof(bool)] = ValueKind.Bool,
        [typeof(float)] = ValueKind.Real,
        [typeof(double)] = ValueKind.Real,
        [typeof(string)] = ValueKind.Text,
        [typeof(Vector2)] = ValueKind.Vector,
        [typeof(Vector3)] = ValueKind.Vector,
        [typeof(Vector4)] = ValueKind.Vector,
        [typeof(Quaternion)] = ValueKind.Rotation,
        [typeof(Color)] = ValueKind.Color,
        [typeof(Layer)] = ValueKind.Layer,
        [typeof(LayerSet)] = ValueKind.LayerSet,
        [typeof(Curve)] = ValueKind.Curve,
    };

    private ValueShape(Type declared)
    {
        // Type comes first because the lines below build on it. For int? it is int, which differs
        // from the declared type, so AllowsNull is true and Kind is Integer.
        Type = Nullable.GetUnderlyingType(declared) ?? declared;
        AllowsNull = !declared.IsValueType || Type != declared;
        Items = Type.IsArray ? [Type.GetElementType()!] : Type.GenericTypeArguments;
        Kind = KindOf(Type);
        if (Kind == ValueKind.Record && Array.Exists(Type.GetInterfaces(), IsOwnParser))
            Parse = typeof(ValueShape)
                .GetMethod(nameof(ParseAs), BindingFlags.NonPublic | BindingFlags.Static)!
                .MakeGenericMethod(Type)
                .CreateDelegate<Func<string, object>>();
    }

    /// <summary>The type itself, without any <see cref="Nullable"/> around it.</summary>
    public Type Type { get; }

    public ValueKind Kind { get; }

    public bool AllowsNull { get; }

    /// <summary>A list's element type, or a dictionary's key and value types.</summary>
    public Type[] Items { get; }

    /// <summary>Set for a record that can also be written as a text.</summary>
    public Func<string, object>? Parse { get; }

    public static ValueShape Of(Type type) => s_shapes.GetOrAdd(type, static type => new ValueShape(type));

    /// <summary>
    /// A static interface method can only be called through a type parameter, hence the generic
    /// method that the constructor closes over Type.
    /// </summary>
    private static object ParseAs<T>(string text)
        where T : IParsable<T> => T.Parse(text, CultureInfo.InvariantCulture);

    private static ValueKind KindOf(Type type)
    {
        if (s_fixedKinds.TryGetValue(type, out var kind))
            return kind;
        var generic = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        // The first match wins. A char is kept out of Integer and ends as a Record, which its own
        // IParsable lets content write as text.
        return type switch
        {
            { IsEnum: true } => ValueKind.Enum,
            { IsPrimitive: true } when type != typeof(char) => ValueKind.Integer,
            _ when type.IsArray || generic == typeof(List<>) || generic == typeof(IReadOnlyList<>) => ValueKind.List,
            _ when generic == typeof(Dictionary<,>) => ValueKind.Dictionary,
            _ when type.IsAssignableTo(typeof(Asset)) => ValueKind.Asset,
            _ when type.IsAssignableTo(typeof(KeelObject)) => ValueKind.Node,
            _ => ValueKind.Record,
        };
    }

    /// <summary>
    /// A class that merely inherits IParsable of its base is turned down, as it would break the
    /// constraint on ParseAs.
    /// </summary>
    private bool IsOwnParser(Type face) =>
        face.IsGenericType
        && face.GetGenericTypeDefinition() == typeof(IParsable<>)
        && face.GenericTypeArguments[0] == Type;
}
