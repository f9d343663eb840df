namespace TarnRuntime.StateMachine.SupportEnum;

/// <summary>A state with an identifier. It is given a runner or state of another kind as none.</summary>
public abstract class BaseState<T> : IState<T>
    where T : struct
{
    public abstract T ID { get; }

    public virtual void OnEnter(StateMachineRunner<T>? runner, IState<T>? beforeState, object[]? args) { }

    /// <inheritdoc cref="IState.Tick"/>
    public virtual bool Tick(StateMachineRunner<T>? runner, float deltaTime) => true;

    public virtual void OnExit(StateMachineRunner<T>? runner, IState<T>? nextState) { }

    void IState.OnEnter(StateMachineRunner runner, IState? beforeState, object[]? args) =>
        OnEnter(runner as StateMachineRunner<T>, beforeState as IState<T>, args);

    bool IState.Tick(StateMachineRunner runner, float deltaTime) => Tick(runner as StateMachineRunner<T>, deltaTime);

    void IState.OnExit(StateMachineRunner runner, IState nextState) =>
        OnExit(runner as StateMachineRunner<T>, nextState as IState<T>);
}
