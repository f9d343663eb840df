namespace TarnRuntime.StateMachine;

/// <summary>Something that is asked once per tick, with the seconds since the last.</summary>
public interface ITickable
{
    bool Tick(float deltaTime);
}
