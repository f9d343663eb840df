/*
 * Describes one reflected property or field under the name content uses, and moves its value
 * between objects. ContentSchema creates these while collecting a type's members. Get and Set go
 * through reflection and box value types, while Copy builds a delegate on its first call and keeps
 * it for later ones.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Keel;

/// <summary>One property or field that content can set.</summary>
public sealed class ContentMember
{
    private Action<object, object>? _copy;

    internal ContentMember(MemberInfo info, Type type)
    {
        // Both a field _speed and a property Speed become Speed. ContentSchema keeps the first
        // member of each name, so a base class member wins over a derived one, and a property over
        // a field of the same class.
        var bare = info.Name.TrimStart('_');
        Name = char.ToUpperInvariant(bare[0]) + bare[1..];
        Info = info;
        Type = type;
        IsPlain = ContentSchema.IsPlain(type);
        IsRequired =
            info.IsDefined(typeof(RequiredMemberAttribute))
            || info.GetCustomAttribute<ContentAttribute>() is { Required: true };
    }

    /// <summary>As content writes it.</summary>
    public string Name { get; }

    public Type Type { get; }

    public MemberInfo Info { get; }

    public bool IsRequired { get; }

    internal bool IsPlain { get; }

    public object? Get(object owner) => Info is FieldInfo f ? f.GetValue(owner) : ((PropertyInfo)Info).GetValue(owner);

    public void Set(object owner, object? value)
    {
        if (Info is FieldInfo field)
            field.SetValue(owner, value);
        else
            ((PropertyInfo)Info).SetValue(owner, value);
    }

    /// <summary>Assigns the value as it is, without boxing it where the member is a property of a class.</summary>
    internal void Copy(object from, object to) => (_copy ??= MakeCopy())(from, to);

    /// <summary>
    /// Needs a getter and a setter, though neither has to be public. The owner is passed as the
    /// first argument, so one pair of delegates serves all instances.
    /// </summary>
    private static Action<object, object> CopyProperty<TOwner, TValue>(PropertyInfo property)
    {
        var get = property.GetMethod!.CreateDelegate<Func<TOwner, TValue>>();
        var set = property.SetMethod!.CreateDelegate<Action<TOwner, TValue>>();
        return (from, to) => set((TOwner)to, get((TOwner)from));
    }

    private Action<object, object> MakeCopy()
    {
        // Fields have no accessors to bind, and casting a boxed struct to its type would set the
        // value on a copy, so both take the reflection path.
        if (Info is not PropertyInfo { DeclaringType: { IsClass: true } owner })
            return (from, to) => Set(to, Get(from));

        var make = typeof(ContentMember).GetMethod(nameof(CopyProperty), BindingFlags.Static | BindingFlags.NonPublic)!;
        return (Action<object, object>)make.MakeGenericMethod(owner, Type).Invoke(null, [Info])!;
    }
}
