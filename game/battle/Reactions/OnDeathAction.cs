namespace ProjectRuntime.Battle;

/// <summary>Something that a unit does when it is killed.</summary>
public abstract class OnDeathAction : Component
{
    public abstract void Activate();
}
