/*
 * Turns baked JSON values into live objects. SetMembers walks an object's fields and ReadValue
 * converts each by its ValueShape; lists, dictionaries and records lead back into these two,
 * however deep the nesting. References are indices into _objects and _dependencies, so the objects
 * must be created before a field that points at them is read.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;

namespace Keel;

internal sealed partial class Document
{
    private static CurveKey ReadKey(Vector4 key) => new(key.X, key.Y, key.Z, key.W);

    private static object ReadVector(Type type, Vector4 vector) =>
        type == typeof(Vector2) ? vector.AsVector2()
        : type == typeof(Vector3) ? vector.AsVector3()
        : (object)vector;

    private void SetMembers(object owner, JsonElement fields)
    {
        var schema = ContentSchema.Of(owner.GetType());
        foreach (var field in fields.EnumerateObject())
        {
            // The type key has served its purpose in choosing the type and is no member.
            if (field.NameEquals(TypeKey))
                continue;
            var member = schema.Find(field.Name) ?? throw new MissingMemberException(owner.GetType().Name, field.Name);
            try
            {
                // A struct starts from the owner's default, so that content need only name what differs.
                var isStruct = member.Type.IsValueType && field.Value.ValueKind == JsonValueKind.Object;
                // Get hands a struct over as a boxed copy: SetMembers changes the box, and only
                // Set brings it back to the owner. With a default of A=1, B=2, content naming only
                // B=5 gives A=1, B=5.
                member.Set(owner, ReadValue(member.Type, field.Value, isStruct ? member.Get(owner) : null));
            }
            catch (TargetInvocationException refusal)
            {
                // Reflection wraps what a setter throws, so the inner exception is the real
                // reason. A refusal from a nested record passes through as it is and so names the
                // innermost member.
                throw new ContentRefusedException(member, refusal.InnerException!);
            }
        }
    }

    private object? ReadValue(Type type, JsonElement value, object? start = null)
    {
        if (value.ValueKind == JsonValueKind.Null)
            return null;
        var shape = ValueShape.Of(type);
        // Integers are read as long and then narrowed with a range check: 300 for a byte throws
        // instead of wrapping. The arm for strings must precede ReadRecord, which expects an
        // object.
        return shape.Kind switch
        {
            ValueKind.Bool => value.GetBoolean(),
            ValueKind.Integer => Convert.ChangeType(value.GetInt64(), shape.Type),
            ValueKind.Real => Convert.ChangeType(value.Number(), shape.Type),
            ValueKind.Text => value.GetString(),
            ValueKind.Enum => Enum.ToObject(shape.Type, value.GetInt64()),
            ValueKind.Vector => ReadVector(shape.Type, value.Vector()),
            ValueKind.Rotation => value.Vector().AsQuaternion(),
            ValueKind.Color => Color.From(value.Vector()),
            ValueKind.Layer => Layer.Named(value.GetString()!),
            ValueKind.LayerSet => value.ValueKind == JsonValueKind.True ? LayerSet.All : LayerSet.Of(value.Texts()),
            ValueKind.Curve => new Curve(value.EnumerateArray().Select(key => ReadKey(key.Vector()))),
            ValueKind.List => ReadList(shape, value),
            ValueKind.Dictionary => ReadDictionary(shape, value),
            ValueKind.Node => ReadNode(value),
            ValueKind.Asset => ReadAsset(shape.Type, value),
            _ when value.ValueKind == JsonValueKind.String => shape.Parse!(value.GetString()!),
            _ => ReadRecord(shape.Type, value, start),
        };
    }

    private object ReadList(ValueShape shape, JsonElement items)
    {
        // An array serves as it is for T[] and IReadOnlyList; a List is built from it through its
        // constructor.
        var array = Array.CreateInstance(shape.Items[0], items.GetArrayLength());
        foreach (var (index, item) in items.EnumerateArray().Index())
            array.SetValue(ReadValue(shape.Items[0], item), index);
        return shape.Type.IsInstanceOfType(array) ? array : Activator.CreateInstance(shape.Type, [array])!;
    }

    private IDictionary ReadDictionary(ValueShape shape, JsonElement pairs)
    {
        var dictionary = (IDictionary)Activator.CreateInstance(shape.Type)!;
        // Each pair is a two-item array, so keys need not be text. A repeated key keeps its last
        // value.
        foreach (var pair in pairs.EnumerateArray())
            dictionary[ReadValue(shape.Items[0], pair[0])!] = ReadValue(shape.Items[1], pair[1]);
        return dictionary;
    }

    private KeelObject ReadNode(JsonElement reference)
    {
        var target = reference.Find("template") is { } template
            ? ((Template)_dependencies[template.GetInt32()]).Root
            : _objects[reference.GetProperty("object").GetInt32()];
        // Component 0 is the transform, so the baked components count from 1 here.
        return reference.Find("component") is { } component ? target.Components[component.GetInt32()] : target;
    }

    private object ReadAsset(Type kind, JsonElement value)
    {
        // A number is an index into the dependencies; anything else is an asset written in place,
        // which is remembered so that it is destroyed with its owner.
        if (value.ValueKind == JsonValueKind.Number)
            return _dependencies[value.GetInt32()];
        var inline = (Asset)ReadRecord(kind, value, null);
        _inlineAssets.Add(inline);
        return inline;
    }

    private object ReadRecord(Type kind, JsonElement fields, object? start)
    {
        // A given start is filled in place and its type key is not consulted.
        var record = start ?? BakedTypes.Create(fields.Text(TypeKey) is { } name ? BakedTypes.Find(name) : kind, kind);
        SetMembers(record, fields);
        return record;
    }
}
