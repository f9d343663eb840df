namespace TarnRuntime.StateMachine;

/// <summary>Drives a state machine.</summary>
public interface IStateRunner
{
    EnumTickResult Tick(float deltaTime);

    bool TryChangeState(IState nextState);
}
