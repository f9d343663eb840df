using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Keel.Desktop;

/// <summary>An OpenGL context that shares the window's objects, with a hidden window, for a thread other than the window's.</summary>
internal sealed unsafe class SharedContext(SDL_Window* window, SDL_GLContextState* context) : IDisposable
{
    /// <summary>Makes it current on the calling thread, and gives its functions.</summary>
    public GL Enter()
    {
        if (!SDL_GL_MakeCurrent(window, context))
            throw new DesktopException($"A second OpenGL context would not start ({SDL_GetError()}).");
        return GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    /// <summary>Leaves the calling thread without a context, so that the window's thread can end this one.</summary>
    public void Leave() => SDL_GL_MakeCurrent(window, null);

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
    }
}
