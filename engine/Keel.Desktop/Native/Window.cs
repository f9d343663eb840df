using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Keel.Desktop;

/// <summary>The native window and its OpenGL context.</summary>
internal sealed unsafe class Window : IDisposable
{
    private readonly SDL_Window* _handle;
    private readonly SDL_GLContextState* _context;

    public Window(DesktopOptions options)
    {
        NativeHeap.KeepFreedMemory();
        SDL_SetHint("SDL_APP_NAME", options.Title);
        SDL_SetHint("SDL_TOUCH_MOUSE_EVENTS", "0");
        SDL_SetHint("SDL_MOUSE_TOUCH_EVENTS", "0");
        SDL_SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");

        // Without a display SDL falls back on drivers that show nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw Failure($"{options.Title} needs a display to open its window on, and found none.");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        _handle = SDL_CreateWindow(
            options.Title,
            (int)options.Size.X,
            (int)options.Size.Y,
            SDL_WindowFlags.SDL_WINDOW_OPENGL
                | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
                | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        );
        _context = _handle is null ? null : SDL_GL_CreateContext(_handle);
        if (_context is null)
            throw Failure(
                $"{options.Title} needs OpenGL 3.3, which the graphics driver does not offer ({SDL_GetError()})."
            );

        SDL_SetWindowMinimumSize(_handle, WindowSize.Smallest, WindowSize.Smallest);
        SDL_GL_SetSwapInterval(options.VerticalSync ? 1 : 0);
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public GL Gl { get; }

    public Vector2 PixelSize
    {
        get
        {
            int width;
            int height;
            SDL_GetWindowSizeInPixels(_handle, &width, &height);
            return new Vector2(width, height);
        }
    }

    /// <summary>Pixels to one of the units in which the mouse moves.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(_handle);

    public bool IsMinimised => (SDL_GetWindowFlags(_handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>A little less than the display takes for a frame, so that a cap never makes vertical sync miss one.</summary>
    public TimeSpan ShortestFrame
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(_handle));
            return TimeSpan.FromSeconds(0.97 / (mode is null || mode->refresh_rate < 30 ? 60 : mode->refresh_rate));
        }
    }

    /// <summary>Whether typing makes text, which may bring up a keyboard on the screen.</summary>
    public bool TakesText
    {
        set
        {
            if (field != value)
                _ = value ? SDL_StartTextInput(_handle) : SDL_StopTextInput(_handle);
            field = value;
        }
    }

    public static void Sleep(TimeSpan time)
    {
        if (time > TimeSpan.Zero)
            SDL_DelayNS((ulong)time.TotalNanoseconds);
    }

    public void Swap() => SDL_GL_SwapWindow(_handle);

    /// <summary>
    /// A second context, which shares textures, buffers and programs with the window's and draws on a thread of its
    /// own, on a hidden window of its own: some drivers let a window be current on one thread only. None if the driver
    /// will not make one.
    /// </summary>
    public SharedContext? ShareContext()
    {
        var hidden = SDL_CreateWindow("", 1, 1, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (hidden is null)
            return null;

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 1);
        var context = SDL_GL_CreateContext(hidden);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 0);

        // Making a context makes it current.
        SDL_GL_MakeCurrent(_handle, _context);
        if (context is not null)
            return new SharedContext(hidden, context);

        SDL_DestroyWindow(hidden);
        return null;
    }

    public void Resize(Vector2 size)
    {
        SDL_SetWindowSize(_handle, (int)size.X, (int)size.Y);
        SDL_SyncWindow(_handle);
        SDL_PumpEvents();
    }

    public void Dispose()
    {
        if (_context is not null)
            SDL_GL_DestroyContext(_context);
        SDL_Quit();
    }

    private DesktopException Failure(string message)
    {
        Dispose();
        return new DesktopException(message);
    }
}
