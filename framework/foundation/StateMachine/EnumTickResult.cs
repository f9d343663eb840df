namespace TarnRuntime.StateMachine;

/// <summary>How a state machine's tick went.</summary>
public enum EnumTickResult
{
    ErrLinkFailToFind = -2,
    ErrCurrStateIsNull = -1,
    Ok = 1,
    CurrStateUntickable = 2,
}
