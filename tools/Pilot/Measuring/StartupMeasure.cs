using System.Diagnostics;
using Pilot.Hosting;

namespace Pilot.Measuring;

/// <summary>The packaged game on a fresh data folder against the bare window, in turns. scripts/pilot builds both first.</summary>
internal static class StartupMeasure
{
    private const int Starts = 9;

    public static void Take()
    {
        var artifacts = Path.Combine(AppContext.BaseDirectory, "../../..");
        var (bare, game) = (new List<double>(), new List<double>());
        for (var i = 0; i < Starts; i++)
        {
            using var save = new SaveFolder();
            bare.Add(SecondsUntil("The window is up", $"{artifacts}/bare-window/BareWindow"));
            game.Add(SecondsUntil("ScTitle is up", $"{artifacts}/package/linux-x64/Vantry", "--data-dir", save.Path));
        }

        Figures.Print("bare_window_s", bare.Median());
        Figures.Print("startup_s", game.Median());
        Figures.Print("startup_vs_bare_window", game.Median() / bare.Median());
    }

    /// <summary>From before the process exists until it prints the words.</summary>
    private static double SecondsUntil(string words, string program, params string[] arguments)
    {
        if (!File.Exists(program))
            throw new StuckException($"{Path.GetFullPath(program)} has not been built.");

        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (!line.StartsWith(words, StringComparison.Ordinal))
                continue;

            watch.Stop();
            process.Kill();
            process.WaitForExit();
            return watch.Elapsed.TotalSeconds;
        }
        throw new StuckException($"{Path.GetFileName(program)} ended early: {process.StandardError.ReadToEnd()}");
    }
}
