namespace TarnRuntime.StateMachine;

/// <summary>Drives a state machine.</summary>
public interface IStateRunner
{
    EnumTickResult Tick(float deltaTime);

    bool TryChangeState(IState nextState);
}

/// <summary>Drives a state machine whose states have identifiers.</summary>
public interface IStateRunner<T>
{
    EnumTickResult Tick(float deltaTime);

    bool TryChangeState(IState<T> nextState);
}
