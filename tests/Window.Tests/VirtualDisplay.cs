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

    /// <summary>Asks the windows that a process shows to close, as a window's close button does.</summary>
    public static void AskToClose(Process process)
    {
        using var search = Process.Start(
            new ProcessStartInfo("xdotool", ["search", "--onlyvisible", "--pid", $"{process.Id}"])
            {
                RedirectStandardOutput = true,
            }
        )!;
        var windows = search.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        search.WaitForExit();
        Assert.NotEmpty(windows);

        var display = OpenDisplay(null);
        Assert.NotEqual(0, display);
        try
        {
            var (protocols, delete) = (
                InternAtom(display, "WM_PROTOCOLS", 0),
                InternAtom(display, "WM_DELETE_WINDOW", 0)
            );
            foreach (var window in windows.Select(nuint.Parse))
            {
                var request = new ClientMessage
                {
                    Type = ClientMessage.Kind,
                    Window = window,
                    MessageType = protocols,
                    Format = 32,
                    Protocol = delete,
                };
                Assert.NotEqual(0, SendEvent(display, window, 0, 0, ref request));
            }
            Flush(display);
        }
        finally
        {
            CloseDisplay(display);
        }
    }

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

    [DllImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    private static extern nint OpenDisplay(string? name);

    [DllImport("libX11.so.6", EntryPoint = "XInternAtom")]
    private static extern nuint InternAtom(nint display, string name, int onlyIfExists);

    [DllImport("libX11.so.6", EntryPoint = "XSendEvent")]
    private static extern int SendEvent(
        nint display,
        nuint window,
        int propagate,
        nint mask,
        ref ClientMessage message
    );

    [DllImport("libX11.so.6", EntryPoint = "XFlush")]
    private static extern int Flush(nint display);

    [DllImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static extern int CloseDisplay(nint display);

    /// <summary>As the X library lays out a client message, in an event of 24 longs.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 24 * 8)]
    private struct ClientMessage
    {
        public const int Kind = 33;

        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Window;
        public nuint MessageType;
        public int Format;
        public nuint Protocol;
        public nuint Time;
    }
}
