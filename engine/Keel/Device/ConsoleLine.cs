namespace Keel;

/// <summary>One line of the console, with the object that it is about.</summary>
public sealed record ConsoleLine(
    Severity Severity,
    string Text,
    KeelObject? Context = null,
    Exception? Exception = null
);
