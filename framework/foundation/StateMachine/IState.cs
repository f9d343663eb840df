namespace TarnRuntime.StateMachine;

/// <summary>One state of a <see cref="StateMachineRunner"/>.</summary>
public interface IState
{
    void OnEnter(StateMachineRunner runner, IState? beforeState, object[]? args);

    /// <summary>False means that the state cannot be ticked now; its link is then not asked.</summary>
    bool Tick(StateMachineRunner runner, float deltaTime);

    void OnExit(StateMachineRunner runner, IState nextState);
}
