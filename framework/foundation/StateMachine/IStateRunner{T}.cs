namespace TarnRuntime.StateMachine;

/// <summary>Drives a state machine whose states have identifiers.</summary>
public interface IStateRunner<T>
{
    EnumTickResult Tick(float deltaTime);

    bool TryChangeState(IState<T> nextState);
}
