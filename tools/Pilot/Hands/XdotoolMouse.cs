/*
 * Turns each mouse event into one run of xdotool and blocks until it ends. The window is looked up
 * at the first event and its id kept for later ones.
 */
using System.Diagnostics;
using Pilot.Hosting;

namespace Pilot.Hands;

/// <summary>Works the X display's own pointer, so that every event comes in through the window.</summary>
public sealed class XdotoolMouse(string windowTitle) : IMouse
{
    private string Window => field ??= Run($"search --sync --onlyvisible --limit 1 --name \"^{windowTitle}$\"").Trim();

    public void Down(Vector2 point) => Run($"{To(point)} mousedown 1");

    public void Move(Vector2 point) => Run(To(point));

    public void Up(Vector2 point) => Run($"{To(point)} mouseup 1");

    private static string Run(string arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true })!;
        // Read before waiting, since a full pipe would stall the tool and this wait with it.
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return tool.ExitCode == 0 ? output : throw new StuckException($"xdotool {arguments} failed.");
    }

    /// <summary>
    /// X counts y from the top: on a 600-pixel screen, 100 becomes 500.
    /// </summary>
    private string To(Vector2 point) => $"mousemove --window {Window} {point.X:F0} {Screen.Height - point.Y:F0}";
}
