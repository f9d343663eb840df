using System.Reflection;

namespace TarnRuntime.AnimationSystems.AvatarController;

/// <summary>An animation id. A game declares its own as the public static fields of a subclass.</summary>
public class EnumAnimation(int id, string name) : IEquatable<EnumAnimation>, IComparable
{
    public int Id { get; } = id;

    public string Name { get; } = name;

    /// <summary>The values that <typeparamref name="T"/> declares, in their order.</summary>
    public static IEnumerable<T> GetAll<T>()
        where T : EnumAnimation => DeclaredBy(typeof(T)).OfType<T>();

    /// <summary>Of the first subclass in the program.</summary>
    public static string[] GetEnumNames() => [.. DeclaredByFirstSubclass().Select(value => value.Name)];

    /// <inheritdoc cref="GetEnumNames"/>
    public static int[] GetEnumIds() => [.. DeclaredByFirstSubclass().Select(value => value.Id)];

    /// <summary>Same id and same name.</summary>
    public bool Equals(EnumAnimation? other) => other is not null && Id == other.Id && Name == other.Name;

    /// <summary>Same id and same type.</summary>
    public override bool Equals(object? obj) =>
        obj is EnumAnimation other && GetType() == other.GetType() && Id == other.Id;

    // The id is all that both kinds of equality agree on.
    public override int GetHashCode() => Id;

    public int CompareTo(object? obj) => obj is null ? 1 : Id.CompareTo(((EnumAnimation)obj).Id);

    public override string ToString() => Name;

    private static IEnumerable<EnumAnimation> DeclaredBy(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly)
            .Select(field => field.GetValue(null))
            .OfType<EnumAnimation>();

    private static IEnumerable<EnumAnimation> DeclaredByFirstSubclass()
    {
        var home = typeof(EnumAnimation).Assembly.GetName().Name;
        return AppDomain
            .CurrentDomain.GetAssemblies()
            .Where(assembly => assembly.GetReferencedAssemblies().Any(reference => reference.Name == home))
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.IsSubclassOf(typeof(EnumAnimation)))
            .Take(1)
            .SelectMany(DeclaredBy);
    }
}
