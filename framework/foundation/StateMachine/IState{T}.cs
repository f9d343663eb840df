namespace TarnRuntime.StateMachine;

/// <summary>A state that is known by an identifier.</summary>
public interface IState<T> : IState
{
    T ID { get; }
}
