using System.Diagnostics;

namespace Window.Tests;

public sealed class PackageTests
{
    private static readonly string s_package = Path.GetFullPath("../../../package/linux-x64", AppContext.BaseDirectory);

    [Fact]
    public async Task The_package_stands_alone_and_starts_a_battle_from_another_folder()
    {
        VirtualDisplay.SkipIfAbsent();
        Assert.SkipUnless(Directory.Exists(s_package), "scripts/package has not been run.");
        var files = Directory.GetFiles(s_package).Select(Path.GetFileName).ToList();
        Assert.Contains("libcoreclr.so", files);
        Assert.DoesNotContain(files, name => name!.Contains("Skia") || name.Contains("Baker") || name.Contains("Yaml"));
        Assert.True(File.Exists(Path.Combine(s_package, "licenses/Libraries.txt")));

        using var elsewhere = new TempFolder();
        var start = new ProcessStartInfo(Path.Combine(s_package, "Vantry"), "--data-dir . --size 1280x720")
        {
            WorkingDirectory = elsewhere.Path,
            RedirectStandardError = true,
            Environment = { ["SDL_AUDIO_DRIVER"] = "dummy" },
        };
        using var game = Process.Start(start)!;
        var errors = game.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);

        var events = Path.Combine(elsewhere.Path, "events.jsonl");
        bool InBattle() => File.Exists(events) && File.ReadAllText(events).Contains("mission_start");
        for (var clicks = 0; clicks < 240 && !game.HasExited && !InBattle(); clicks++)
        {
            using var click = Process.Start("xdotool", "mousemove 640 561 click 1 sleep 0.25");
            click.WaitForExit();
        }

        if (!game.HasExited)
            VirtualDisplay.Terminate(game);
        if (!game.WaitForExit(TimeSpan.FromMinutes(1)))
            game.Kill();

        Assert.Equal(("", 0), (await errors, game.ExitCode));
        Assert.True(InBattle());
        Assert.True(File.Exists(Path.Combine(elsewhere.Path, "app.settings")));
    }
}
