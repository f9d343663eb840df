/*
 * Starts the pilot as a separate process and checks its last output line and exit code, with whole
 * campaigns at a low and a high frame rate and one mission that is bound to be lost.
 */
using System.Diagnostics;

namespace Campaign.Tests;

public sealed class CommandTests
{
    [Theory]
    [InlineData("campaign --seed 2 --fps 20", 0, "campaign: missions 7/7, tutorials 7/7, errors 0")]
    [InlineData("campaign --seed 3 --fps 240", 0, "campaign: missions 7/7, tutorials 7/7, errors 0")]
    [InlineData("mission 2 --fps 20 --skill idle", 1, "mission 2: lost")]
    public void The_last_line_and_the_exit_code_say_how_it_went(string arguments, int exitCode, string lastLine)
    {
        // The quotes keep a folder name with spaces in one argument.
        var start = new ProcessStartInfo("dotnet", $"\"{AppContext.BaseDirectory}Pilot.dll\" {arguments}");
        start.RedirectStandardOutput = true;
        using var pilot = Process.Start(start)!;

        // Reading before waiting keeps a full pipe from blocking the child.
        var lines = pilot.StandardOutput.ReadToEnd().TrimEnd().Split('\n');
        pilot.WaitForExit();

        Assert.StartsWith(lastLine, lines[^1]);
        Assert.Equal(exitCode, pilot.ExitCode);
    }
}
