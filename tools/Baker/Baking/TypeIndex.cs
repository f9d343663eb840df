using System.Reflection;

namespace Baker;

/// <summary>The types of the engine, the Baker and the scripts, by the names that content calls them.</summary>
internal sealed class TypeIndex
{
    private readonly ILookup<string, Type> _byName;

    public TypeIndex(IEnumerable<Assembly> scripts) =>
        _byName = scripts
            .Union([typeof(Engine).Assembly, typeof(Importer).Assembly])
            .SelectMany(TypesOf)
            .Where(type => type is { IsAbstract: false, ContainsGenericParameters: false })
            .ToLookup(type => type.Name);

    /// <summary>The name by which the engine finds a type again.</summary>
    public static string BakedName(Type type) => $"{type.FullName}, {type.Assembly.GetName().Name}";

    /// <summary>One instance of every class of a kind.</summary>
    public IEnumerable<T> CreateAll<T>() => OfKind(typeof(T)).Select(type => (T)Activator.CreateInstance(type, true)!);

    /// <summary>The one type of a kind that has a name; null, and a reported mistake, when there is none or several.</summary>
    public Type? Find(string name, Type kind, string noun, Action<string> report)
    {
        var found = _byName[name[(name.LastIndexOf('.') + 1)..]]
            .Where(type => kind.IsAssignableFrom(type) && $".{Spelt(type)}".EndsWith($".{name}"))
            .ToList();
        if (found is [var only])
            return only;
        report(
            found.Count == 0
                ? $"unknown {noun} '{name}'{Spelling.Hint(name, OfKind(kind).Select(type => type.Name))}"
                : $"'{name}' could be {string.Join(" or ", found.Select(Spelt))}"
        );
        return null;
    }

    private static string Spelt(Type type) => type.FullName!.Replace('+', '.');

    private static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            // The scripts' own packages are not at hand, and content names no type that is built on one.
            return partly.Types.OfType<Type>();
        }
    }

    private IEnumerable<Type> OfKind(Type kind) => _byName.SelectMany(types => types).Where(kind.IsAssignableFrom);
}
