using NLog;
using NLog.Config;
using NLog.Targets;

namespace KoDebugger;

/// <summary>The structured log behind <see cref="D"/>. Nothing leaves it until a target is added.</summary>
public sealed class Logger : IDisposable
{
    private static readonly Slot<Logger> s_instance = new(() => new Logger());

    // Not the library's process-wide factory: two engines in one process must not write to each other's targets.
    private readonly LogFactory _factory = new();

    private Logger() => _factory.Configuration = new LoggingConfiguration(_factory);

    public static Logger Instance => s_instance.Value;

    private NLog.Logger Unnamed => _factory.GetLogger("");

    public void Trace(object? msg) => Unnamed.Trace(msg);

    public void Debug(object? msg) => Unnamed.Debug(msg);

    public void Warn(object? msg) => Unnamed.Warn(msg);

    public void Error(object? msg) => Unnamed.Error(msg);

    public void Exception(Exception exception) => Unnamed.ForExceptionEvent(exception, NLog.LogLevel.Error).Log();

    /// <summary>Sends every event from a level up to the target, in place of an earlier target of its type.</summary>
    public void AddTarget(Target target, NLog.LogLevel level)
    {
        var name = target.GetType().FullName!;
        var configuration = _factory.Configuration!;

        configuration.RemoveTarget(name);
        target.Name = name;
        configuration.AddTarget(name, target);
        configuration.RemoveRuleByName(name);
        configuration.AddRule(new LoggingRule("*", level, target) { RuleName = name });

        _factory.Configuration = configuration;
        _factory.ReconfigExistingLoggers();
    }

    /// <summary>Disposes of the targets in use. One that was replaced is its maker's to dispose of.</summary>
    public void Dispose()
    {
        var targets = _factory.Configuration!.AllTargets;
        _factory.Dispose();
        foreach (var target in targets)
            target.Dispose();
    }
}
