using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Glenmo.Desktop;

/// <summary>The app's window: it steps a world sixty times a second, shows it and hands it the input.</summary>
public sealed unsafe class DesktopWindow : IDisposable
{
    private readonly GlWindow m_Window;
    private readonly GlRenderer m_Renderer;
    private readonly SoundDevice m_Sound = new();
    private readonly SystemFonts m_Fonts = new();
    private readonly WindowInput m_Input = new();
    private readonly StepPacer m_Pacer = new();
    private readonly Action m_Swap;
    private float m_PicturesOwed;
    private Scene? m_Drawn;
    private Scene? m_Shown;

    /// <exception cref="StartupException">There is no display, or no OpenGL 3.3 on it.</exception>
    public DesktopWindow(string title, (int Width, int Height) size, bool fullscreen)
    {
        NativeHeap.KeepWhatFramesFree();
        StartVideo(title);
        var flags = SDL_WINDOW_RESIZABLE | SDL_WINDOW_HIGH_PIXEL_DENSITY | (fullscreen ? SDL_WINDOW_FULLSCREEN : 0);
        m_Window = new GlWindow(title, size.Width, size.Height, (SDL_WindowFlags)flags);
        m_Renderer = new GlRenderer(m_Window.Gl);
        m_Swap = () =>
        {
            SDL_GL_SwapWindow(m_Window.Handle);
            NoteShown();
        };
        SDL_SetWindowMinimumSize(m_Window.Handle, 320, 200);
        SDL_GL_SetSwapInterval(1);
        SDL_SyncWindow(m_Window.Handle);
    }

    private static double Now => SDL_GetTicksNS() / 1e9;

    private (int Width, int Height) Pixels
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(m_Window.Handle, &width, &height);
            return (width, height);
        }
    }

    private Letterbox Letterbox => new(Screen.Size, new Vector2(Pixels.Width, Pixels.Height));

    /// <summary>The ports of a world that plays in this window.</summary>
    public Ports Equip(DataFolders folders)
    {
        var device = new DesktopDevice(folders.Data, m_Window)
        {
            ExternalFolder = folders.External,
            PicturesFolder = folders.Pictures,
            ScreenSize = Letterbox.ScreenFor(Pixels.Width, Pixels.Height),
        };
        if (DesktopDevice.SystemLocales() is [_, ..] locales)
        {
            device.PreferredLocales = locales;
        }

        m_Renderer.Describe(device);
        return new Ports(device)
        {
            Graphics = m_Renderer,
            Fonts = m_Fonts,
            Sound = m_Sound,
            FileProbe = FileKinds.OfThisSystem,
            NativeFault = NativeFault.Provoke,
            SocketOwners = SocketTables.OfThisSystem,
        };
    }

    /// <summary>The system's languages, best first, in the form "en-US"; asked before any window is open.</summary>
    public static List<string> SystemLocales => DesktopDevice.SystemLocales();

    /// <summary>
    /// Shows a message until it is closed, with no window of the app's: for what keeps the app from starting. Where
    /// there is no display it shows nothing.
    /// </summary>
    public static void Tell(string title, string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_INFORMATION, title, message, null);

    /// <summary>Draws the mesh small, as the window's icon.</summary>
    public void SetIcon(Mesh drawing)
    {
        const int Side = 128;
        var half = new Vector2(MathF.Max(drawing.Bounds.Extents.X, drawing.Bounds.Extents.Y));
        var topRowFirst = Graphics.Framing(new Rect(drawing.Bounds.Center.XY - half, half * 2))
            * Matrix4x4.CreateScale(1, -1, 1);
        var target = new RenderTexture(Side, Side);
        Graphics.Draw(target, topRowFirst, Rgba.Clear, list => list.Add(drawing, Matrix4x4.Identity));
        fixed (byte* pixels = Graphics.Read(target).Pixels)
        {
            var icon = SDL_CreateSurfaceFrom(Side, Side, SDL_PIXELFORMAT_RGBA32, (nint)pixels, Side * 4);
            SDL_SetWindowIcon(m_Window.Handle, icon);
            SDL_DestroySurface(icon);
        }

        target.DestroyNow();
    }

    /// <summary>Plays until the window is closed, the app quits or the process is asked to end.</summary>
    /// <param name="shown">What can wait until the window has its first picture.</param>
    public void Run(World world, Action? shown = null)
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInGoodOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInGoodOrder);

        // The first scene is shown as it stands before its first step, which starts the app and takes a while; the
        // first picture waits for neither, nor for the sound device.
        Picture(world, step: false);
        HandOver();
        shown?.Invoke();
        Frame(world);
        HandOver();
        m_Sound.Open();
        m_Pacer.Due = Now;
        while (!world.Ports.Device.IsQuitRequested)
        {
            if (world.IsPaused)
            {
                HandOver();
                SDL_WaitEvent(null);
                m_Pacer.Due = Now;
            }
            else if (m_Pacer.Due - Now > 0)
            {
                // With time to spare, the window gets the picture first; handing it over can wait for the rasteriser
                // and for the display, so the sleep is what is left after that.
                HandOver();
                if (m_Pacer.Due - Now is > 0 and var seconds)
                {
                    SDL_DelayNS((ulong)(seconds * 1e9));
                }
            }

            ReadEvents(world);
            if (!world.IsPaused)
            {
                CatchUp(world);
            }
        }
    }

    /// <summary>
    /// One step and its picture. The window receives the picture as the next one begins, or at
    /// <see cref="HandOver"/>; so when steps follow at once, a step runs while the last picture is still being filled.
    /// </summary>
    public void Frame(World world) => Picture(world, step: true);

    /// <summary>Gives the window the last picture now, if it does not have it yet.</summary>
    public void HandOver() => m_Renderer.HandOver();

    public void Dispose()
    {
        m_Sound.Dispose();
        m_Fonts.Dispose();
        m_Window.Dispose();
        SDL_Quit();
    }

    /// <summary>One step and its picture, or the picture alone of the world as it stands.</summary>
    private void Picture(World world, bool step)
    {
        world.Ports.Device.PixelScale = Letterbox.Scale;
        if (step)
        {
            world.Step();
        }
        else
        {
            world.Draw();
        }

        m_Drawn = Scenes.Active;
        m_Renderer.Show(Pixels.Width, Pixels.Height, m_Drawn, m_Swap);
    }

    /// <summary>Logs the first picture of each scene as it reaches the window: the wait for it can be timed.</summary>
    private void NoteShown()
    {
        if (m_Drawn != m_Shown)
        {
            m_Shown = m_Drawn;
            Log.Info($"The window shows {m_Shown?.Name}.");
        }
    }

    private static void StartVideo(string appName)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, appName);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_PEN_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
        {
            throw new StartupException("There is no display to open a window on.");
        }
    }

    private static void QuitInGoodOrder(PosixSignalContext signal)
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        signal.Cancel = !SDL_HasEvent(SDL_EventType.SDL_EVENT_QUIT) && SDL_PushEvent(&quit);
    }

    private void CatchUp(World world)
    {
        for (var left = m_Pacer.Take(Now, Clock.MaximumDeltaTime); left > 0; left--)
        {
            m_PicturesOwed += Clock.TargetFrameRate > 0 ? (float)Clock.TargetFrameRate / World.StepsPerSecond : 1;
            if (left == 1 && m_PicturesOwed >= 1)
            {
                m_PicturesOwed %= 1;
                Frame(world);
            }
            else
            {
                world.Step(draw: false);
            }
        }
    }

    private void ReadEvents(World world)
    {
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
        {
            if (happened.Type == SDL_EventType.SDL_EVENT_QUIT)
            {
                world.Ports.Device.Quit();
            }
            else if (happened is { Type: SDL_EventType.SDL_EVENT_KEY_DOWN, key.key: SDL_Keycode.SDLK_F11 }
                && !happened.key.repeat)
            {
                SDL_SetWindowFullscreen(m_Window.Handle, !Is(SDL_WINDOW_FULLSCREEN));
            }
            else
            {
                m_Input.Deliver(happened, Letterbox, SDL_GetWindowPixelDensity(m_Window.Handle), world.Input);
            }
        }

        // Some desktops never say that a window is minimised, only that nothing of it can be seen.
        var isAway = Is(SDL_WINDOW_MINIMIZED | SDL_WINDOW_OCCLUDED);
        if (isAway != world.IsPaused)
        {
            world.Input.ReleaseAll();
            world.SetPaused(isAway);
            m_Sound.SetPaused(isAway);
        }
    }

    private bool Is(ulong any) => ((ulong)SDL_GetWindowFlags(m_Window.Handle) & any) != 0;
}
