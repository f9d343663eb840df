namespace Keel.Desktop;

/// <summary>Sends the engine's console to the terminal.</summary>
public static class ConsoleOutput
{
    /// <summary>From now on warnings and errors go to the standard error, and the rest to the standard output.</summary>
    public static void Attach() => ConsoleLog.Written += Print;

    private static void Print(ConsoleLine line)
    {
        try
        {
            (line.Severity == Severity.Info ? Console.Out : Console.Error).WriteLine(line.Text);
        }
        catch (Exception error) when (error.IsFileError())
        {
            // The terminal has gone, or is a file on a full disk. There is nowhere left to say so.
        }
    }
}
