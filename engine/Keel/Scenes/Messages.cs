/*
 * Finds methods by name through reflection and invokes them on a snapshot of the target's
 * components. Deliver gathers the components, Call picks the first receiver on each that can take
 * the argument, and s_receivers keeps what FindReceivers found for a type and name.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Keel;

/// <summary>Calls methods of components by name, for content that names them in text.</summary>
internal static class Messages
{
    /// <summary>
    /// DeclaredOnly because FindReceivers climbs the base types itself, which also reaches their
    /// private methods.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<(Type, string), Receiver[]> s_receivers = new();

    public static void Deliver(
        SceneObject target,
        string method,
        object? argument,
        bool requireReceiver,
        bool toChildren
    )
    {
        using var components = Engine.Current.Lifecycle.Borrow();
        if (toChildren)
            target.GetAllInChildren(components.Items);
        else
            components.Items.AddRange(target.Components);

        var received = false;
        // The |= does not short-circuit, so later components are still called after one has
        // received. Those destroyed by an earlier receiver are skipped.
        foreach (var component in components.Items)
            received |= !component.IsDestroyed && Call(component, method, argument);

        if (requireReceiver && !received)
            ConsoleLog.Error($"The message {method} has no receiver on {target.Name}.", target);
    }

    private static bool Call(Component component, string method, object? argument)
    {
        foreach (var (invoker, parameter) in s_receivers.GetOrAdd((component.GetType(), method), FindReceivers))
        {
            if (
                parameter is not null
                && (argument is null ? parameter.IsValueType : !parameter.IsInstanceOfType(argument))
            )
                continue;

            try
            {
                _ = parameter is null ? invoker.Invoke(component) : invoker.Invoke(component, argument);
            }
            catch (Exception error)
            {
                ConsoleLog.Exception(error, component);
            }
            // A receiver that threw still counts as having received.
            return true;
        }
        return false;
    }

    private static Receiver[] FindReceivers((Type Type, string Name) key)
    {
        var methods = new List<MethodInfo>();
        for (var type = key.Type; type != typeof(Component); type = type.BaseType!)
            methods.AddRange(type.GetMethods(Declared).Where(m => m.Name == key.Name && m.GetParameters().Length <= 1));

        // False sorts before true, so methods with a parameter come first, and the stable sort
        // keeps derived types ahead of their bases. With Hit(int) and Hit(), sending 3 calls
        // Hit(int), while null does not fit an int and falls through to Hit().
        return
        [
            .. methods
                .Select(m => new Receiver(MethodInvoker.Create(m), m.GetParameters().FirstOrDefault()?.ParameterType))
                .OrderBy(receiver => receiver.Parameter is null),
        ];
    }

    private readonly record struct Receiver(MethodInvoker Invoker, Type? Parameter);
}
