/*
 * Checks the folders that scripts/package makes: which files they hold, and that the Linux one
 * runs by itself. Both tests skip when their folder is missing. The second plays blind, clicking
 * one spot until the game's events tell of a mission, then ends the game and looks at its errors,
 * exit code and files.
 */
using System.Diagnostics;

namespace Window.Tests;

public sealed class PackageTests
{
    private static readonly string s_package = Folder("linux-x64");

    [Theory]
    [InlineData("linux-x64", "Vantry", "libcoreclr.so", "libSDL3.so")]
    [InlineData("win-x64", "Vantry.exe", "coreclr.dll", "SDL3.dll")]
    [InlineData("osx-arm64", "Vantry", "libcoreclr.dylib", "libSDL3.dylib")]
    public void Each_package_holds_the_runtime_the_content_and_the_licences_and_none_of_the_tools(
        string rid,
        params string[] needed
    )
    {
        var folder = Folder(rid);
        Assert.SkipUnless(Directory.Exists(folder), $"scripts/package {rid} has not been run.");
        var files = Directory
            .GetFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'))
            .ToList();

        Assert.All(needed, file => Assert.Contains(file, files));
        Assert.Contains("content/catalogue.json", files);
        string[] licences = ["Libraries.txt", "Inter.txt", "dotnet/LICENSE.TXT", "dotnet/THIRD-PARTY-NOTICES.TXT"];
        Assert.All(licences, licence => Assert.Contains($"licenses/{licence}", files));
        Assert.DoesNotContain(files, name => name.Contains("Skia") || name.Contains("Baker") || name.Contains("Yaml"));
    }

    [Fact]
    public async Task The_package_stands_alone_and_starts_a_battle_from_another_folder()
    {
        VirtualDisplay.SkipIfAbsent();
        Assert.SkipUnless(Directory.Exists(s_package), "scripts/package has not been run.");

        using var elsewhere = new TempFolder();
        var start = new ProcessStartInfo(Path.Combine(s_package, "Vantry"), "--data-dir . --size 1280x720")
        {
            WorkingDirectory = elsewhere.Path,
            RedirectStandardError = true,
            Environment = { ["SDL_AUDIO_DRIVER"] = "dummy" },
        };
        using var game = Process.Start(start)!;
        // Read from the start, as a full pipe would block the game.
        var errors = game.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);

        var events = Path.Combine(elsewhere.Path, "events.jsonl");
        bool InBattle() => File.Exists(events) && File.ReadAllText(events).Contains("mission_start");
        // With 0.25 seconds a click, 240 clicks give the game at least a minute to reach a battle.
        // An early exit ends the loop too.
        for (var clicks = 0; clicks < 240 && !game.HasExited && !InBattle(); clicks++)
        {
            using var click = Process.Start("xdotool", "mousemove 640 561 click 1 sleep 0.25");
            click.WaitForExit();
        }

        if (!game.HasExited)
            VirtualDisplay.Terminate(game);
        // Killing a game that hangs closes its end of the pipe, so the await below can finish, and
        // the exit code is then not 0.
        if (!game.WaitForExit(TimeSpan.FromMinutes(1)))
            game.Kill();

        Assert.Equal(("", 0), (await errors, game.ExitCode));
        Assert.True(InBattle());
        Assert.True(File.Exists(Path.Combine(elsewhere.Path, "app.settings")));
    }

    /// <summary>
    /// Goes up three folders from the tests' own, so that /r/a/b/c/ gives /r/package/linux-x64.
    /// </summary>
    private static string Folder(string rid) => Path.GetFullPath($"../../../package/{rid}", AppContext.BaseDirectory);
}
