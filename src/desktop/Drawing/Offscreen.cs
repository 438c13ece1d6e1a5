using SDL;
using static SDL.SDL3;

namespace Glenmo.Desktop;

/// <summary>The real renderer with no display, for tests and tools. Any thread may use it, one at a time.</summary>
public sealed class Offscreen : IGraphics
{
    private static readonly Lazy<Offscreen> s_Shared = new(() => new Offscreen());
    private static readonly SystemFonts s_Fonts = new();

    private readonly GlWindow m_Window;
    private readonly GlRenderer m_Renderer;

    private Offscreen()
    {
        // Elsewhere there is always a display, and a hidden window on it does as well.
        if (OperatingSystem.IsLinux())
        {
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
        }

        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new StartupException($"Drawing without a display could not start ({SDL_GetError()}).");
        }

        m_Window = new GlWindow("", 16, 16, SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        m_Renderer = new GlRenderer(m_Window.Gl);
        m_Window.SetCurrent(false);
    }

    /// <summary>The same ports, able to draw, and with the native calls of a window's.</summary>
    public static Ports Equip(Ports ports) => ports with
    {
        Graphics = s_Shared.Value,
        Fonts = s_Fonts,
        FileProbe = FileKinds.OfThisSystem,
        NativeFault = NativeFault.Provoke,
        SocketOwners = SocketTables.OfThisSystem,
    };

    public void Draw(DrawList list)
    {
        using var turn = new Turn(m_Window);
        m_Renderer.Draw(list);
    }

    public Texture Read(RenderTexture? target)
    {
        using var turn = new Turn(m_Window);
        return m_Renderer.Read(target);
    }

    public void Release(Texture texture)
    {
        using var turn = new Turn(m_Window);
        m_Renderer.Release(texture);
    }

    public Texture? Decode(byte[] file) => m_Renderer.Decode(file);

    /// <summary>Holds the context for one call, since a test runner moves from thread to thread.</summary>
    private readonly struct Turn : IDisposable
    {
        private readonly GlWindow m_Window;

        public Turn(GlWindow window)
        {
            m_Window = window;
            window.SetCurrent(true);
        }

        public void Dispose() => m_Window.SetCurrent(false);
    }
}
