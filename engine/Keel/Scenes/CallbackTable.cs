using System.Collections.Concurrent;
using System.Reflection;

namespace Keel;

/// <summary>Knows which callbacks a type overrides, so that the many components without any cost a frame nothing.</summary>
internal static class CallbackTable
{
    private static readonly ConcurrentDictionary<Type, Callbacks> s_byType = new();

    public static Callbacks OverriddenBy(Type type) => s_byType.GetOrAdd(type, Inspect);

    private static Callbacks Inspect(Type type)
    {
        var overridden = Callbacks.None;
        foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic))
            if (
                method.IsFamily
                && method.DeclaringType != typeof(Component)
                && method.GetBaseDefinition().DeclaringType == typeof(Component)
            )
                overridden |= Enum.Parse<Callbacks>(method.Name.AsSpan("On".Length));
        return overridden;
    }
}
