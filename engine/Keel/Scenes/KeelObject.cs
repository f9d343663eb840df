namespace Keel;

/// <summary>Anything that the engine can destroy while scripts still refer to it.</summary>
public abstract class KeelObject
{
    private static readonly Slot<int> s_lastId = new();

    private int _id;

    /// <summary>Unique within the engine, and never 0.</summary>
    public int InstanceId => _id != 0 ? _id : _id = ++s_lastId.Value;

    [Transient]
    public abstract string Name { get; set; }

    public bool IsDestroyed { get; private protected set; }

    public override string ToString() => $"{Name} ({GetType().Name})";
}
