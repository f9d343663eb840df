namespace ProjectRuntime.Battle;

/// <summary>Something that a unit does each time it loses health.</summary>
public abstract class OnHitAction : Component
{
    public abstract void Activate();
}
