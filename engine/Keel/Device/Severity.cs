namespace Keel;

/// <summary>How much a line of the console matters.</summary>
public enum Severity
{
    Info,
    Warning,
    Error,
}
