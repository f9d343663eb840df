namespace KoDebugger;

/// <summary>A threshold: a call is written when the threshold is at or below the call's own level.</summary>
public enum LogLevel
{
    Debug = 1,
    Info = 2,
    Warn = 3,
    Assertion = 4,
    Error = 5,
    Exception = 6,
    None = 7,
}
