/*
 * Creates an SDL window and its context, loads the OpenGL functions through it, and lets the
 * context move between threads. A context can be current on only one thread at a time, so one
 * thread must let go before another takes it.
 */
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Glenmo.Desktop;

/// <summary>An SDL window, on or off the screen, with its OpenGL 3.3 context.</summary>
internal sealed unsafe class GlWindow : IDisposable
{
    private readonly SDL_GLContextState* m_Context;

    /// <summary>SDL's video must be running. The context is left current on the calling thread.</summary>
    public GlWindow(string title, int width, int height, SDL_WindowFlags flags)
    {
        // SDL reads these attributes when it creates the window and context, so they come first.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        Handle = SDL_CreateWindow(title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        m_Context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        // A failed window leaves the context null too, so one check catches either failure.
        if (m_Context is null)
        {
            throw new StartupException($"OpenGL 3.3 is needed, and this machine does not offer it ({SDL_GetError()}).");
        }

        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public SDL_Window* Handle { get; }

    public GL Gl { get; }

    /// <summary>
    /// Passing false unbinds the context from the calling thread.
    /// </summary>
    public void SetCurrent(bool current) => SDL_GL_MakeCurrent(current ? Handle : null, current ? m_Context : null);

    public void Dispose()
    {
        SDL_GL_DestroyContext(m_Context);
        SDL_DestroyWindow(Handle);
    }
}
