namespace TarnRuntime.StateMachine.SupportEnum;

/// <summary>A state machine whose states are all <see cref="IState{T}"/>, addressed by their identifiers.</summary>
public class StateMachineRunner<T> : StateMachineRunner, IStateRunner<T>
    where T : struct
{
    private readonly Dictionary<T, IState<T>> _dic = [];

    /// <summary>The current state's identifier, or the default. Setting one that no state has changes nothing.</summary>
    public T Current
    {
        get => CurrentState is IState<T> state ? state.ID : default;
        set => SetState(GetState(value));
    }

    /// <summary>Gives the state that is current afterwards.</summary>
    public IState<T>? SetState(T t)
    {
        Current = t;
        return CurrentState as IState<T>;
    }

    public bool ConnectState(T src, T dst, BaseLink link) => ConnectState(GetState(src), GetState(dst), link);

    public IState<T>? GetState(T t)
    {
        if (!_dic.ContainsKey(t))
            foreach (var state in States.Cast<IState<T>>())
                _dic[state.ID] = state;
        return _dic.GetValueOrDefault(t);
    }

    public virtual bool TryChangeState(IState<T> nextState) => base.TryChangeState(nextState);
}
