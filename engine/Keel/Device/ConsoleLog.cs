namespace Keel;

/// <summary>The engine's console. The host decides where its lines go.</summary>
public static class ConsoleLog
{
    private static readonly Slot<Action<ConsoleLine>?> s_listeners = new();

    /// <summary>Raised on the thread that wrote the line.</summary>
    public static event Action<ConsoleLine> Written
    {
        add => s_listeners.Value += value;
        remove => s_listeners.Value -= value;
    }

    public static void Info(string text, KeelObject? context = null) => Write(new(Severity.Info, text, context));

    public static void Warning(string text, KeelObject? context = null) => Write(new(Severity.Warning, text, context));

    public static void Error(string text, KeelObject? context = null) => Write(new(Severity.Error, text, context));

    public static void Exception(Exception error, KeelObject? context = null) =>
        Write(new(Severity.Error, error is MissingContentException ? error.Message : error.ToString(), context, error));

    /// <summary>Runs somebody else's callback; its failure is logged and goes no further.</summary>
    public static void Guard(Action? callback, KeelObject? context = null)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception error)
        {
            Exception(error, context);
        }
    }

    private static void Write(ConsoleLine line) => s_listeners.Value?.Invoke(line);
}
