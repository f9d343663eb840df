using System.Globalization;

namespace KoDebugger;

/// <summary>The log facade: a timestamped line to the console, then the bare message to <see cref="Logger"/>.</summary>
/// <remarks>Each call's context is the object that the line is about.</remarks>
public static class D
{
    private static readonly Slot<LogLevel> s_logLevel = new(() => LogLevel.Debug);

    public static LogLevel LogLevel
    {
        get => s_logLevel.Value;
        set => s_logLevel.Value = value;
    }

    public static Logger Logger => Logger.Instance;

    public static void LogDebug(object? message, KeelObject? context = null)
    {
        if (LogLevel > LogLevel.Debug)
            return;

        ConsoleLog.Info(AddTimestamp(message), context);
        Logger.Trace(message);
    }

    public static void Log(object? message, KeelObject? context = null)
    {
        if (LogLevel > LogLevel.Info)
            return;

        ConsoleLog.Info(AddTimestamp(message), context);
        Logger.Debug(message);
    }

    public static void LogWarning(object? message, KeelObject? context = null)
    {
        if (LogLevel > LogLevel.Warn)
            return;

        ConsoleLog.Warning(AddTimestamp(message), context);
        Logger.Warn(message);
    }

    /// <summary>Writes nothing, at any threshold.</summary>
    public static void LogAssertion(object? message, KeelObject? context = null) { }

    public static void LogError(object? message, KeelObject? context = null)
    {
        if (LogLevel > LogLevel.Error)
            return;

        ConsoleLog.Error(AddTimestamp(message), context);
        Logger.Error(message);
    }

    public static void LogException(Exception exception, KeelObject? context = null)
    {
        if (LogLevel > LogLevel.Exception)
            return;

        ConsoleLog.Exception(exception, context);
        Logger.Exception(exception);
    }

    /// <summary>The message behind the local time of day, as in "[14:05:09] Ahoy".</summary>
    public static string AddTimestamp(object? message) =>
        $"[{DateTime.Now.ToString("T", CultureInfo.InvariantCulture)}] {message}";
}
