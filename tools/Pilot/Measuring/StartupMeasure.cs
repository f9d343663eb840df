using System.Diagnostics;
using Pilot.Hosting;

namespace Pilot.Measuring;

/// <summary>
/// The packaged game on a fresh data folder against the bare window, in turns. scripts/pilot builds both first. The game
/// starts twice in each turn: once as every start but the first, with the driver's shader cache filled by those before,
/// and once as a new player's very first, with an empty one. The game keeps no compiled shaders of its own.
/// </summary>
internal static class StartupMeasure
{
    private const int Starts = 9;

    /// <summary>Where Mesa keeps the shaders that it has compiled, so that it need not compile them again.</summary>
    private const string ShaderCache = "MESA_SHADER_CACHE_DIR";

    public static void Take()
    {
        var artifacts = Path.Combine(AppContext.BaseDirectory, "../../..");
        var (bare, game, cold) = (new List<double>(), new List<double>(), new List<double>());
        var vantry = $"{artifacts}/package/linux-x64/Vantry";
        for (var i = 0; i < Starts; i++)
        {
            using (var save = new SaveFolder())
            {
                bare.Add(SecondsUntil("The window is up", $"{artifacts}/bare-window/BareWindow"));
                game.Add(SecondsUntil("ScTitle is up", vantry, null, "--data-dir", save.Path));
            }
            using (var save = new SaveFolder())
            {
                var emptyCache = Directory.CreateTempSubdirectory("vantry-shaders-").FullName;
                cold.Add(SecondsUntil("ScTitle is up", vantry, emptyCache, "--data-dir", save.Path));
                Directory.Delete(emptyCache, recursive: true);
            }
        }

        Figures.Print("bare_window_s", bare.Median());
        Figures.Print("startup_s", game.Median());
        Figures.Print("startup_vs_bare_window", game.Median() / bare.Median());
        Figures.Print("startup_cold_s", cold.Median());
        Figures.Print("startup_cold_vs_bare_window", cold.Median() / bare.Median());
    }

    /// <summary>From before the process exists until it prints the words.</summary>
    /// <param name="shaderCache">The driver's shader cache, if not its own.</param>
    private static double SecondsUntil(
        string words,
        string program,
        string? shaderCache = null,
        params string[] arguments
    )
    {
        if (!File.Exists(program))
            throw new StuckException($"{Path.GetFullPath(program)} has not been built.");

        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (shaderCache is not null)
            start.Environment[ShaderCache] = shaderCache;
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
