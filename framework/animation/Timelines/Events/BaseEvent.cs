namespace TarnRuntime.AnimationSystems.SkillSystem.Data;

/// <summary>Something that happens once at a point of a timeline.</summary>
public abstract class BaseEvent
{
    protected BaseEvent(float normalizedTime = 0) => NormalizedTime = normalizedTime;

    protected BaseEvent(BaseEvent other) => (IsEnable, NormalizedTime) = (other.IsEnable, other.NormalizedTime);

    public bool IsEnable { get; set; } = true;

    /// <summary>From 0 at the clip's start to 1 at its end.</summary>
    public float NormalizedTime { get; set; }

    /// <summary>What the event's message carries.</summary>
    public abstract object? Parameter { get; }
}
