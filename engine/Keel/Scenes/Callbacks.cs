using System.Collections.Concurrent;
using System.Reflection;

namespace Keel;

/// <summary>The callbacks of a component, each named like its method without the "On".</summary>
[Flags]
internal enum Callbacks
{
    None = 0,
    Wake = 1 << 0,
    Enabled = 1 << 1,
    Start = 1 << 2,
    PhysicsStep = 1 << 3,
    Frame = 1 << 4,
    LateFrame = 1 << 5,
    TriggerContact = 1 << 6,
    Disabled = 1 << 7,
    Destroyed = 1 << 8,
    Quit = 1 << 9,
    Discarded = 1 << 10,
    Scheduled = Start | PhysicsStep | Frame | LateFrame,
}

/// <summary>Knows which callbacks a type overrides, so that the many components without any cost a frame nothing.</summary>
internal static class CallbackTable
{
    private static readonly ConcurrentDictionary<Type, Callbacks> s_byType = new();

    public static Callbacks OverriddenBy(Type type) => s_byType.GetOrAdd(type, Inspect);

    private static Callbacks Inspect(Type type)
    {
        var overridden = Callbacks.None;
        foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic))
        {
            if (
                method.IsFamily
                && method.DeclaringType != typeof(Component)
                && method.GetBaseDefinition().DeclaringType == typeof(Component)
            )
                overridden |= Enum.Parse<Callbacks>(method.Name.AsSpan("On".Length));
        }
        return overridden;
    }
}
