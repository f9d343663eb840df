namespace TarnRuntime.StateMachine;

/// <summary>The way out of a state. This one is always taken; a derived link adds its condition.</summary>
public class BaseLink : ITickable
{
    /// <summary>The runner that it was connected to.</summary>
    public StateMachineRunner? Runner { get; internal set; }

    /// <summary>Whether to move on now.</summary>
    public virtual bool Tick(float deltaTime) => true;
}
