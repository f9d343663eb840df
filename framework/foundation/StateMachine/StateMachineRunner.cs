using System.Diagnostics.CodeAnalysis;

namespace TarnRuntime.StateMachine;

/// <summary>A set of states, one of them current, each with at most one link out. Unregistered states are refused.</summary>
public class StateMachineRunner : IStateRunner
{
    private readonly Dictionary<Type, IState> _typedic = [];
    private readonly Dictionary<BaseLink, IState> _fromLink = [];
    private readonly Dictionary<IState, BaseLink> _toLink = [];

    /// <summary>Raised with the state before and the state after.</summary>
    public event Action<IState?, IState>? OnStateChanged;

    public IState? CurrentState { get; private set; }

    public HashSet<IState> States { get; } = [];

    public bool AddState(IState state) => States.Add(state);

    public bool IsContains([NotNullWhen(true)] IState? state) => state is not null && States.Contains(state);

    /// <summary>Ticks the current state and then follows its link, if that says so.</summary>
    public virtual EnumTickResult Tick(float deltaTime)
    {
        if (CurrentState is null)
            return EnumTickResult.ErrCurrStateIsNull;
        if (!CurrentState.Tick(this, deltaTime))
            return EnumTickResult.CurrStateUntickable;
        if (!_toLink.TryGetValue(CurrentState, out var link) || !link.Tick(deltaTime))
            return EnumTickResult.Ok;
        if (!_fromLink.TryGetValue(link, out var destination))
            return EnumTickResult.ErrLinkFailToFind;

        ChangeState(destination, args: null);
        return EnumTickResult.Ok;
    }

    /// <summary>A change to the current state leaves it and enters it again.</summary>
    public virtual bool TryChangeState(IState? nextState) => TryChangeState(nextState, args: null);

    public bool TryChangeState(IState? nextState, object[]? args)
    {
        if (!IsContains(nextState))
            return false;
        ChangeState(nextState, args);
        return true;
    }

    /// <summary>Gives the new current state, or none when the state is not registered.</summary>
    public virtual IState? SetState(IState? state) => TryChangeState(state) ? CurrentState : null;

    /// <summary>Changes to the state of that very type and gives it, or none when there is no such state.</summary>
    public TState? SetState<TState>(object[]? args = null)
        where TState : class, IState
    {
        var state = (TState?)GetState(typeof(TState));
        if (state is not null)
            ChangeState(state, args);
        return state;
    }

    /// <summary>False when either state is not registered.</summary>
    /// <exception cref="ArgumentException">The source has a link already, or the link is in use.</exception>
    public virtual bool ConnectState(IState? srcState, IState? dstState, BaseLink link)
    {
        if (!IsContains(srcState) || !IsContains(dstState))
            return false;

        _toLink.Add(srcState, link);
        if (!_fromLink.TryAdd(link, dstState))
        {
            // Left in, the refused link would lead the source to another state's destination.
            _toLink.Remove(srcState);
            throw new ArgumentException("The link is already in use.", nameof(link));
        }

        link.Runner = this;
        return true;
    }

    public IState? GetState(Type t)
    {
        if (!_typedic.ContainsKey(t))
            foreach (var state in States)
                _typedic[state.GetType()] = state;
        return _typedic.GetValueOrDefault(t);
    }

    private void ChangeState(IState next, object[]? args)
    {
        var before = CurrentState;
        before?.OnExit(this, next);
        CurrentState = next;
        next.OnEnter(this, before, args);
        OnStateChanged?.Invoke(before, next);
    }
}
