using System.Collections.Concurrent;
using System.Reflection;

namespace Keel;

/// <summary>
/// The members of a type that content sets and that a copy takes over: public properties of data types with a public
/// setter, unless <see cref="TransientAttribute"/>, and whatever is marked <see cref="ContentAttribute"/>.
/// </summary>
public sealed class ContentSchema
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, ContentSchema> s_schemas = new();
    private static readonly ConcurrentDictionary<Type, bool> s_plainTypes = new();

    private ContentSchema(Type type) => Members = [.. Collect(type).DistinctBy(member => member.Name)];

    /// <summary>Those of the base class first.</summary>
    public ContentMember[] Members { get; }

    public static ContentSchema Of(Type type) => s_schemas.GetOrAdd(type, static t => new ContentSchema(t));

    public ContentMember? Find(string name) => Array.Find(Members, member => member.Name == name);

    /// <summary>True for a value that a copy can take as it is: it neither changes nor refers into a tree.</summary>
    internal static bool IsPlain(Type type) =>
        s_plainTypes.GetOrAdd(
            type,
            static t =>
                t.IsValueType
                    ? t.IsPrimitive || t.GetFields(Declared).All(field => IsPlain(field.FieldType))
                    : t == typeof(string) || t.IsAssignableTo(typeof(Asset)) || t.IsDefined(typeof(SharedAttribute))
        );

    private static IEnumerable<ContentMember> Collect(Type? type)
    {
        if (type is null)
            yield break;

        foreach (var inherited in Collect(type.BaseType))
            yield return inherited;
        foreach (var property in type.GetProperties(Declared).Where(IsContent))
            yield return new ContentMember(property, property.PropertyType);
        foreach (var field in type.GetFields(Declared).Where(field => field.IsDefined(typeof(ContentAttribute))))
            yield return new ContentMember(field, field.FieldType);
    }

    private static bool IsContent(PropertyInfo property) =>
        property.IsDefined(typeof(ContentAttribute))
        || (
            property is { GetMethod.IsPublic: true, SetMethod.IsPublic: true }
            && property.GetIndexParameters().Length == 0
            && !Attribute.IsDefined(property, typeof(TransientAttribute))
            && IsData(property.PropertyType)
        );

    private static bool IsData(Type type)
    {
        if (type.IsAssignableTo(typeof(KeelObject)) || IsPlain(type))
            return true;
        if (type.IsArray)
            return IsData(type.GetElementType()!);
        if (type.Namespace?.StartsWith("System", StringComparison.Ordinal) != true)
            return !type.IsInterface && !type.IsAssignableTo(typeof(Delegate));

        var generic = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        return (generic == typeof(List<>) || generic == typeof(Dictionary<,>) || generic == typeof(Nullable<>))
            && type.GenericTypeArguments.All(IsData);
    }
}
