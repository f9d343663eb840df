using System.Diagnostics;

namespace Keel.Desktop;

/// <summary>
/// Gives the running engine a window: feeds it the events, draws its state and plays its sound. The game calls
/// <see cref="Run"/>; a tool calls <see cref="Step"/> with frame times of its own.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    private readonly Engine _engine = Engine.Current;
    private readonly AssetStore _assets = AssetStore.Current;
    private readonly Window _window;
    private readonly InputFeed _input;
    private readonly Renderer _renderer;
    private readonly SoundDevice? _sound;
    private readonly Action _present;
    private Scene? _reportedScene;
    private Scene? _waitingScene;
    private bool _drewThisFrame;
    private bool _pictureWaiting;

    /// <exception cref="DesktopException">There is no display, or no OpenGL 3.3.</exception>
    public DesktopHost(DesktopOptions options)
    {
        _window = new Window(options);
        _input = new InputFeed(_window);
        _renderer = new Renderer(_window.Gl, _window.ShareContext);
        _present = Present;
        _sound = options.Sound ? SoundDevice.Open() : null;

        Screen.Size = _window.PixelSize;
        Device.Current = Device.Current with { GpuVendor = _renderer.Vendor, GpuName = _renderer.Name };
        Gpu.Device = _renderer;
        _assets.Loaded += _renderer.Prepare;
        _assets.ReadOnWorker += _renderer.PrepareOnWorker;
        _engine.On(FramePhase.Drawing, _renderer.UploadNewTextures);
        _engine.On(FramePhase.Drawing, DrawIfWanted);
    }

    /// <summary>While false, frames run without being drawn, and so far faster.</summary>
    public bool Draws { get; set; } = true;

    /// <summary>The textures, buffers and programs that the GPU holds for assets, in either context.</summary>
    public int GpuObjectCount => _renderer.AssetCount;

    /// <summary>The pictures that workers unpack as they are read.</summary>
    internal Unpacker Unpacker => _renderer.Unpacker;

    /// <summary>What the last picture took.</summary>
    public DrawStatistics Statistics => _renderer.Statistics;

    /// <inheritdoc cref="ScenePass.TrianglesWorthSharing"/>
    internal int TrianglesWorthSharing
    {
        get => _renderer.TrianglesWorthSharing;
        set => _renderer.TrianglesWorthSharing = value;
    }

    /// <summary>Runs frames on the wall clock until the window is closed, the game quits or the token says stop.</summary>
    public void Run(CancellationToken stop)
    {
        var frameStart = Stopwatch.GetTimestamp();
        for (var seconds = 0f; !_engine.IsQuitting && !stop.IsCancellationRequested; )
        {
            Step(seconds);

            // With vertical sync the swap has used this time up already; not every driver has it.
            Window.Sleep(_window.ShortestFrame - Stopwatch.GetElapsedTime(frameStart));
            var now = Stopwatch.GetTimestamp();
            seconds = (float)Stopwatch.GetElapsedTime(frameStart, now).TotalSeconds;
            frameStart = now;
        }
    }

    /// <summary>
    /// Takes the window's events and runs one frame of that many seconds. Its picture is shown once the next frame has
    /// handed over its world; at the end of its own frame if it is a scene's first; and at the end of the next frame if
    /// that draws none.
    /// </summary>
    public void Step(float seconds)
    {
        if (!_input.Pump())
        {
            _engine.Quit();
            return;
        }

        Screen.Size = _window.PixelSize;
        _drewThisFrame = false;
        _engine.RunFrame(seconds);

        // A new scene's first picture is shown at once, as the player is waiting for it. Till the frame has ended the
        // window's buffer holds it whole, for what captures the screen then.
        if (!_drewThisFrame || _waitingScene != _reportedScene)
            Present();
        else
            _renderer.Flush();
    }

    /// <summary>Only clears and swaps: the yardstick that the benchmark holds real frames against.</summary>
    public void ShowEmptyFrame()
    {
        Present();
        _renderer.DrawNothing();
        _window.Swap();
    }

    /// <summary>Draws the game as it stands, without running a frame.</summary>
    public Texture Screenshot()
    {
        _renderer.Draw(_present);
        return _renderer.CaptureScreen();
    }

    /// <summary>Resizes the window as a player would. The interface follows in the next frame.</summary>
    public void Resize(Vector2 size)
    {
        _window.Resize(size);

        // A driver may hand out buffers of the new size only after a swap.
        ShowEmptyFrame();
        Screen.Size = _window.PixelSize;
    }

    /// <summary>Call it before the engine is disposed.</summary>
    public void Dispose()
    {
        Present();
        Draws = false;
        Gpu.Device = null;
        _assets.Loaded -= _renderer.Prepare;
        _assets.ReadOnWorker -= _renderer.PrepareOnWorker;
        _sound?.Dispose();
        _renderer.Dispose();
        _window.Dispose();
    }

    /// <summary>
    /// Shows the picture that is waiting, if any. A picture waits from its drawing until the next frame has handed over
    /// its world, so that a software renderer fills it while the next frame runs. Once a scene's first picture is
    /// shown, it says so on the console: the benchmark times the start by that.
    /// </summary>
    private void Present()
    {
        if (!_pictureWaiting)
            return;

        _pictureWaiting = false;
        _window.Swap();
        if (_waitingScene is null || _waitingScene == _reportedScene)
            return;

        _reportedScene = _waitingScene;
        ConsoleLog.Info($"{_reportedScene.Name} is up.");
    }

    private void DrawIfWanted()
    {
        if (!Draws || _window.IsMinimised)
            return;

        _renderer.Draw(_present);
        (_pictureWaiting, _waitingScene, _drewThisFrame) = (true, World.ActiveScene, true);
    }
}
