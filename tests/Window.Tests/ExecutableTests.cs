using System.Diagnostics;

namespace Window.Tests;

public sealed class ExecutableTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("vantry-");

    public ExecutableTests() => VirtualDisplay.SkipIfAbsent();

    public void Dispose() => _folder.Delete(recursive: true);

    [Theory]
    [InlineData("", "DISPLAY= WAYLAND_DISPLAY= SDL_VIDEO_DRIVER=", "needs a display")]
    [InlineData("", "MESA_GL_VERSION_OVERRIDE=2.1", "needs OpenGL 3.3")]
    [InlineData("--scene Atlantis", "", "no scene called \"Atlantis\"")]
    public void What_stops_the_start_is_said_in_one_line(string arguments, string variables, string message)
    {
        var (exitCode, _, errors) = Finish(Start(arguments, variables));

        Assert.Equal(1, exitCode);
        Assert.Contains(message, Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Theory]
    [InlineData("--help", 0, "--data-dir")]
    [InlineData("--version", 0, "1.0.0")]
    [InlineData("--fullscreen", 1, "Usage:")]
    [InlineData("--size 1280", 1, "Usage:")]
    [InlineData("--size 0x720", 1, "Usage:")]
    [InlineData("--size", 1, "Usage:")]
    public void Options_are_explained_and_checked(string arguments, int expectedCode, string text)
    {
        var (exitCode, output, _) = Finish(Start(arguments));

        Assert.Equal(expectedCode, exitCode);
        Assert.Contains(text, output);
    }

    [Fact]
    public void The_game_starts_from_any_folder_and_ends_cleanly_when_told_to()
    {
        var game = Start("--size 320x180 --scene environment/storm/stage_storm.prefab", "SDL_AUDIO_DRIVER=dummy");
        using (
            var search = Process.Start("timeout", "60 xdotool search --sync --name Vantry set_window --icon-name Found")
        )
            search.WaitForExit();

        VirtualDisplay.Terminate(game);

        var (exitCode, _, errors) = Finish(game);
        Assert.Equal((0, ""), (exitCode, errors));
    }

    private static (int ExitCode, string Output, string Errors) Finish(Process game)
    {
        using (game)
        {
            var (output, errors) = (game.StandardOutput.ReadToEndAsync(), game.StandardError.ReadToEndAsync());
            if (!game.WaitForExit(TimeSpan.FromMinutes(1)))
                game.Kill();
            return (game.ExitCode, output.Result, errors.Result);
        }
    }

    private Process Start(string arguments, string variables = "") =>
        Process.Start(
            new ProcessStartInfo(
                "env",
                $"{variables} dotnet \"{AppContext.BaseDirectory}Vantry.dll\" --data-dir . {arguments}"
            )
            {
                WorkingDirectory = _folder.FullName,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
}
