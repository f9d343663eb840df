using System.Diagnostics;
using Keel.Desktop;
using ProjectRuntime;
using Publisher.Offline;

namespace Pilot.Hosting;

/// <summary>The real game from its start to its quitting, on a clock that moves only when it is stepped.</summary>
public sealed class Rig : IDisposable
{
    private readonly Engine _engine;
    private readonly List<string> _errors = [];
    private readonly Stopwatch _sinceLastFrame = new();

    /// <exception cref="DesktopException">A window was asked for, and there is no display.</exception>
    public Rig(SaveFolder save, RigOptions options)
    {
        Options = options;
        _engine = save.StartEngine(options.Seed);
        ConsoleLog.Written += NoteError;
        try
        {
            Window = options.Window is null ? null : new DesktopHost(options.Window);
            Launcher.Start(new OfflineSdk());
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>Raised before each frame.</summary>
    public event Action? Stepping;

    /// <summary>Raised after each frame.</summary>
    public event Action? Stepped;

    public RigOptions Options { get; }

    /// <summary>None in a headless run.</summary>
    public DesktopHost? Window { get; }

    /// <summary>All that was logged as an error. Quitting may add to it, so read it after disposing.</summary>
    public IReadOnlyList<string> Errors => _errors;

    /// <summary>Runs one frame of that many seconds, or else of the usual length.</summary>
    /// <exception cref="StuckException">The window was closed.</exception>
    public void Step(float? seconds = null)
    {
        var frameTime = seconds ?? (Options.OnWallClock ? Lap() : 1 / Options.FramesPerSecond);
        Stepping?.Invoke();
        if (Window is null)
            _engine.RunFrame(frameTime);
        else
            Window.Step(frameTime);

        if (_engine.IsQuitting)
            throw new StuckException("The window was closed.");
        Stepped?.Invoke();
    }

    /// <summary>As a player does by dragging the window's corner.</summary>
    public void Resize(Vector2 size)
    {
        if (Window is null)
            Screen.Size = size;
        else
            Window.Resize(size);
    }

    public void Dispose()
    {
        Window?.Dispose();
        _engine.Dispose();
    }

    private float Lap()
    {
        var seconds = (float)_sinceLastFrame.Elapsed.TotalSeconds;
        _sinceLastFrame.Restart();
        return seconds;
    }

    private void NoteError(ConsoleLine line)
    {
        if (line.Severity != Severity.Error)
            return;

        lock (_errors)
            _errors.Add(line.Text);
    }
}
