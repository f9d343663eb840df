namespace Keel.Desktop;

/// <summary>Sends the engine's console to the terminal.</summary>
public static class ConsoleOutput
{
    /// <summary>From now on warnings and errors go to the standard error, and the rest to the standard output.</summary>
    public static void Attach() =>
        ConsoleLog.Written += line =>
            (line.Severity == Severity.Info ? Console.Out : Console.Error).WriteLine(line.Text);
}
