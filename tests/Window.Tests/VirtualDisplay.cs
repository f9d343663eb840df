using System.Diagnostics;
using System.Runtime.InteropServices;
using Window.Tests;

// A process has one SDL, and the display one mouse.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
[assembly: AssemblyFixture(typeof(VirtualDisplay))]

namespace Window.Tests;

/// <summary>An X server of the tests' own, so that they need no display and never click on a real one.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process? _server;

    public VirtualDisplay()
    {
        if (!OperatingSystem.IsLinux())
            return;

        _server = Process.Start(
            new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x720x24 -nolisten tcp -noreset")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        _server.BeginErrorReadLine();
        SetVariable("DISPLAY", $":{_server.StandardOutput.ReadLine()}");
        SetVariable("SDL_VIDEO_DRIVER", "x11");
    }

    public static void SkipIfAbsent() => Assert.SkipUnless(OperatingSystem.IsLinux(), "The window tests need Xvfb.");

    /// <summary>Sets an environment variable for child processes and for native code, which keeps a list of its own.</summary>
    public static void SetVariable(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        Assert.Equal(0, SetNativeVariable(name, value, 1));
    }

    /// <summary>Asks a process to end, as a desktop that shuts down does.</summary>
    public static void Terminate(Process process) => Assert.Equal(0, SendSignal(process.Id, 15));

    public void Dispose()
    {
        if (_server is null)
            return;

        Terminate(_server);
        _server.WaitForExit();
        _server.Dispose();
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int SendSignal(int process, int signal);
}
