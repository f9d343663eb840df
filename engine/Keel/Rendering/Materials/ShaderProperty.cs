using System.Collections.Concurrent;

namespace Keel.Rendering;

/// <summary>The name of a shader's uniform as a number that is quick to compare. Take it once and keep it.</summary>
public readonly record struct ShaderProperty
{
    // A name keeps its number for good, so that scripts can hold properties in static fields whichever engine runs.
    private static readonly ConcurrentDictionary<string, int> s_ids = new();
    private static int s_lastId;

    private readonly int _id;

    private ShaderProperty(int id) => _id = id;

    public static ShaderProperty Named(string name) =>
        new(s_ids.GetOrAdd(name, static _ => Interlocked.Increment(ref s_lastId)));
}
