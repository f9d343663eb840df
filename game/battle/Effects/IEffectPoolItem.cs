namespace ProjectRuntime.Battle;

/// <summary>An effect that the pool can keep.</summary>
public interface IEffectPoolItem
{
    Transform Transform { get; }

    /// <summary>The key under which it is pooled.</summary>
    string ObjectName { get; }
}
