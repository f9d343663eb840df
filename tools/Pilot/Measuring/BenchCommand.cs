/*
 * Runs one named measure in this process, or each of them in turn in a child process. A child is
 * this same program started with the measure's name, so it comes back through Take, and its exit
 * code carries the result to the parent.
 */
using System.CommandLine;
using System.Diagnostics;
using Keel.Desktop;
using Pilot.Hosting;

namespace Pilot.Measuring;

internal sealed class BenchCommand : Command
{
    private static readonly Dictionary<string, Action> s_measures = new()
    {
        ["frame"] = FrameMeasure.Take,
        ["headless"] = HeadlessMeasure.Take,
        ["memory"] = MemoryMeasure.Take,
        ["crowd"] = CrowdMeasure.Take,
        ["startup"] = StartupMeasure.Take,
        ["leaks"] = LeakMeasure.Take,
    };

    public BenchCommand()
        : base("bench", "Measure speed and memory in real play, and print the figures.")
    {
        var measure = new Argument<string?>("measure")
        {
            Description = "Take only this one.",
            Arity = ArgumentArity.ZeroOrOne,
        };
        measure.AcceptOnlyFromAmong([.. s_measures.Keys]);
        Add(measure);
        // Max has to see every exit code, so a failed measure does not stop those after it, yet
        // one failure makes the whole result non-zero.
        SetAction(given => given.GetValue(measure) is { } name ? Take(name) : s_measures.Keys.Max(TakeApart));
    }

    private static int Take(string name)
    {
        // A stuck run or a window failure becomes a message and exit code 1; other exceptions pass
        // through.
        try
        {
            s_measures[name]();
            return 0;
        }
        catch (Exception error) when (error is StuckException or DesktopException)
        {
            Console.Error.WriteLine($"The measure \"{name}\" failed. {error.Message}");
            return 1;
        }
    }

    /// <summary>In a process of its own, so that it inherits neither the heap nor the compiled code of another.</summary>
    private static int TakeApart(string name)
    {
        using var process = Process.Start("dotnet", [typeof(BenchCommand).Assembly.Location, "bench", name]);
        process.WaitForExit();
        return process.ExitCode;
    }
}
