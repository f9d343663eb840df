using System.Collections.Concurrent;
using System.Reflection;

namespace Keel;

/// <summary>Finds the types that baked content names. What it remembers is the same for every engine.</summary>
internal static class BakedTypes
{
    private static readonly ConcurrentDictionary<string, Type> s_types = [];
    private static readonly ConcurrentDictionary<Type, Func<AssetSource, object>> s_readers = [];

    public static Type Find(string name) =>
        s_types.GetOrAdd(name, static name => Type.GetType(name, throwOnError: true)!);

    public static T Create<T>(string name) => (T)Create(Find(name), typeof(T));

    /// <summary>The kind is checked before any constructor runs, as the name may have come from a server.</summary>
    public static object Create(Type type, Type kind) =>
        type.IsAssignableTo(kind)
            ? Activator.CreateInstance(type, nonPublic: true)!
            : throw new InvalidDataException($"{type.Name} is no {kind.Name}.");

    /// <summary>The type's <see cref="IBakedAsset{TSelf}.Read"/>.</summary>
    public static Func<AssetSource, object> ReaderOf(Type type) =>
        s_readers.GetOrAdd(
            type,
            static type =>
                typeof(BakedTypes)
                    .GetMethod(nameof(Read), BindingFlags.NonPublic | BindingFlags.Static)!
                    .MakeGenericMethod(type)
                    .CreateDelegate<Func<AssetSource, object>>()
        );

    private static object Read<T>(AssetSource source)
        where T : IBakedAsset<T> => T.Read(source);
}
