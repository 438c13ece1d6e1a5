using Silk.NET.OpenGL;
using Texture = Glenmo.Engine.Texture;

namespace Glenmo.Desktop;

/// <summary>Draws the engine's lists with OpenGL 3.3. The screen is just another surface until it is shown.</summary>
internal sealed unsafe class GlRenderer : IGraphics
{
    private const Shading Stencilled = Shading.StencilMask | Shading.StencilTest;

    /// <summary>
    /// A software rasteriser sets to work only when it is told to. Told after every so many triangles, it fills
    /// those while the next are being set up, instead of all of them once the picture is shown.
    /// </summary>
    private const int TrianglesToHandOn = 4_000;

    private readonly GL m_Gl;
    private readonly uint m_Plain;
    private readonly uint m_Textured;
    /// <summary>Beyond this many pixels the screen is halved once more for the backdrop beside it.</summary>
    private const int BackdropSide = 8;

    /// <summary>
    /// How many pictures share one backdrop, unless the scene or the window changes sooner. Building one reads the
    /// whole screen, which costs a software rasteriser milliseconds of every picture; stretching the last costs
    /// little. Six pictures are a tenth of a second, in which colours averaged down to a few pixels barely change.
    /// </summary>
    private const int PicturesPerBackdrop = 6;

    private readonly Dictionary<int, (WeakReference<Texture> Owner, GlTexture Copy)> m_Textures = [];
    private readonly List<GlSurface> m_Backdrop = [];

    /// <summary>Whose backdrop it is, held weakly: a scene that is done with is not kept for its colours.</summary>
    private readonly WeakReference<Scene?> m_BackdropScene = new(null);

    private GlSurface? m_Screen;
    private (int Width, int Height, int ScreenWidth, int ScreenHeight) m_BackdropSize;
    private int m_BackdropAge;
    private int m_TrianglesHeld;
    private Action? m_HandOver;

    public GlRenderer(GL gl)
    {
        (m_Gl, m_Plain, m_Textured) = (gl, GlProgram.Plain(gl), GlProgram.Textured(gl));

        // A renderer's two programs are all it compiles. A software driver keeps its compiler's tables, megabytes of
        // the process's own memory, until it is told so; given back before the first picture, they make room for its
        // drawing, and a later renderer has the driver load them again.
        gl.ReleaseShaderCompiler();
        gl.BindVertexArray(gl.GenVertexArray());
        gl.BindBuffer(GLEnum.ArrayBuffer, gl.GenBuffer());
        gl.BindBuffer(GLEnum.ElementArrayBuffer, gl.GenBuffer());
        Describe(0, 2, GLEnum.Float, offset: 0);
        Describe(1, 2, GLEnum.Float, offset: sizeof(Vector2));
        Describe(2, 4, GLEnum.UnsignedByte, offset: 2 * sizeof(Vector2));
        gl.BlendFunc(GLEnum.One, GLEnum.OneMinusSrcAlpha);
        gl.Disable(EnableCap.Dither);

        void Describe(uint attribute, int count, GLEnum type, int offset)
        {
            gl.EnableVertexAttribArray(attribute);
            gl.VertexAttribPointer(attribute, count, type, type != GLEnum.Float, (uint)sizeof(Vertex), (void*)offset);
        }
    }

    public void Draw(DrawList list)
    {
        // Before the target is bound, because bringing a render texture up to date binds others.
        var needsStencil = false;
        foreach (var batch in list.Batches)
        {
            needsStencil |= (batch.State.Mode & Stencilled) != 0;
            if (batch.State.Texture is { } texture)
            {
                CopyOf(texture).Refresh(texture);
            }
        }

        if (list.Target is null)
        {
            HandOver();
        }

        var surface = SurfaceOf(list.Target);
        surface.BindForDrawing(needsStencil);
        var size = new Vector2(surface.Width, surface.Height);
        var view = Snap(list.Viewport.Min * size, list.Viewport.Max * size);
        m_Gl.Viewport((int)view.X, (int)view.Y, (uint)view.Width, (uint)view.Height);
        Cut(view, size);
        Clear(list, needsStencil);

        m_Gl.BufferData(GLEnum.ArrayBuffer, list.Vertices, GLEnum.StreamDraw);
        m_Gl.BufferData(GLEnum.ElementArrayBuffer, list.Indices, GLEnum.StreamDraw);
        foreach (var (state, first, count) in list.Batches)
        {
            Cut(state.Scissor is { } clip ? Snap(ToPixel(clip.Min), ToPixel(clip.Max)).Intersect(view) : view, size);
            Apply(state);
            m_Gl.DrawElements(GLEnum.Triangles, (uint)count, GLEnum.UnsignedInt, (void*)(first * sizeof(int)));
            HandOn(count / 3);
        }

        m_Gl.ColorMask(true, true, true, true);

        Vector2 ToPixel(Vector2 clip) => view.Min + (clip + Vector2.One) / 2 * view.Size;
    }

    public Texture Read(RenderTexture? target) => SurfaceOf(target).Read();

    public void Release(Texture texture) => Release(texture.InstanceId);

    public Texture? Decode(byte[] file) => PictureFile.Decode(file);

    /// <summary>
    /// Puts the screen in the middle of a window of this many pixels, on a backdrop of its own colours, and sets the
    /// rasteriser to work on it. The window is given the picture by <paramref name="handOver"/>, which waits for the
    /// rasteriser: at <see cref="HandOver"/>, or when the next picture begins. Until then the next step can run.
    /// </summary>
    /// <param name="scene">What the picture shows; another one has a backdrop of its own at once.</param>
    public void Show(int width, int height, Scene scene, Action handOver)
    {
        HandOver();
        var screen = SurfaceOf(null);
        screen.CopyTo(0, (width - screen.Width) / 2, (height - screen.Height) / 2);
        if (screen.Width != width || screen.Height != height)
        {
            ShowBackdrop(screen, width, height, scene);
        }

        m_Gl.Flush();
        m_TrianglesHeld = 0;
        m_HandOver = handOver;
    }

    /// <summary>Gives the window the picture last shown, if it does not have it yet.</summary>
    public void HandOver()
    {
        if (m_HandOver is { } handOver)
        {
            m_HandOver = null;
            handOver();
        }
    }

    /// <summary>Tells the device's description which GPU this is.</summary>
    public void Describe(Device device) => (device.GraphicsName, device.GraphicsVendor, device.GraphicsVersion) = (
        m_Gl.GetStringS(StringName.Renderer),
        m_Gl.GetStringS(StringName.Vendor),
        $"OpenGL {m_Gl.GetStringS(StringName.Version)}");

    /// <summary>Builds the backdrop anew every few pictures, and at once for another scene, window or screen.</summary>
    private void ShowBackdrop(GlSurface screen, int width, int height, Scene scene)
    {
        m_Gl.Disable(EnableCap.ScissorTest);
        var size = (width, height, screen.Width, screen.Height);
        if (!m_BackdropScene.TryGetTarget(out var last) || last != scene || size != m_BackdropSize
            || ++m_BackdropAge >= PicturesPerBackdrop)
        {
            BuildBackdrop(screen, width, height);
            m_BackdropScene.SetTarget(scene);
            (m_BackdropSize, m_BackdropAge) = (size, 0);
        }

        DrawBackdrop(screen, width, height);
    }

    /// <summary>
    /// Blurs the screen's colours for the bars beside it: the screen is halved again and again until it is a few
    /// pixels, each halving averaging four into one. Its colours change as slowly as the scene does, so that a few
    /// pictures share one.
    /// </summary>
    private void BuildBackdrop(GlSurface screen, int width, int height)
    {
        if (m_Backdrop is [] || m_Backdrop[0].Width != Math.Max(screen.Width / 2, 1)
            || m_Backdrop[0].Height != Math.Max(screen.Height / 2, 1))
        {
            m_Backdrop.ForEach(surface => surface.Dispose());
            m_Backdrop.Clear();
            for (var (w, h) = (screen.Width, screen.Height); m_Backdrop is [] || w > BackdropSide || h > BackdropSide;)
            {
                (w, h) = (Math.Max(w / 2, 1), Math.Max(h / 2, 1));
                m_Backdrop.Add(new GlSurface(m_Gl, w, h, samples: 1));
            }
        }

        // The first halving reads the picture where it already lies in the window, its samples averaged.
        var (left, bottom) = ((width - screen.Width) / 2, (height - screen.Height) / 2);
        var from = m_Backdrop[0];
        Blit(0, new(left, bottom, screen.Width, screen.Height), from.Resolved, new(0, 0, from.Width, from.Height));
        foreach (var to in m_Backdrop.Skip(1))
        {
            Blit(from.Resolved, new(0, 0, from.Width, from.Height), to.Resolved, new(0, 0, to.Width, to.Height));
            from = to;
        }
    }

    /// <summary>
    /// Fills the bars beside a screen of another shape than the window with the outermost column or row of the
    /// backdrop, stretched smoothly across each bar. A bar so continues the colours of the scene where it meets it.
    /// </summary>
    private void DrawBackdrop(GlSurface screen, int width, int height)
    {
        var (left, bottom) = ((width - screen.Width) / 2, (height - screen.Height) / 2);
        var (right, top) = (left + screen.Width, bottom + screen.Height);
        var from = m_Backdrop[^1];
        var (columns, rows) = (from.Width, from.Height);
        Blit(from.Resolved, new(0, 0, 1, rows), 0, new(0, bottom, left, screen.Height));
        Blit(from.Resolved, new(columns - 1, 0, 1, rows), 0, new(right, bottom, width - right, screen.Height));
        Blit(from.Resolved, new(0, 0, columns, 1), 0, new(0, 0, width, bottom));
        Blit(from.Resolved, new(0, rows - 1, columns, 1), 0, new(0, top, width, height - top));
    }

    private void Blit(uint source, Rect part, uint target, Rect area)
    {
        if (area.Width > 0 && area.Height > 0)
        {
            m_Gl.BindFramebuffer(GLEnum.ReadFramebuffer, source);
            m_Gl.BindFramebuffer(GLEnum.DrawFramebuffer, target);
            m_Gl.BlitFramebuffer(
                (int)part.X, (int)part.Y, (int)part.XMax, (int)part.YMax,
                (int)area.X, (int)area.Y, (int)area.XMax, (int)area.YMax,
                ClearBufferMask.ColorBufferBit, GLEnum.Linear);
        }
    }

    private static Rect Snap(Vector2 min, Vector2 max) =>
        Rect.Between(Vector2.Round(min), Vector2.Round(Vector2.Max(min, max)));

    private void Clear(DrawList list, bool stencil)
    {
        if (list.ClearColor is { } color)
        {
            var alpha = list.Target is null ? 1 : color.A;
            m_Gl.ClearColor(color.R * alpha, color.G * alpha, color.B * alpha, alpha);
            m_Gl.Clear(ClearBufferMask.ColorBufferBit);
        }

        if (stencil)
        {
            m_Gl.Clear(ClearBufferMask.StencilBufferBit | ClearBufferMask.DepthBufferBit);
        }
    }

    private void Cut(Rect area, Vector2 surfaceSize)
    {
        Switch(EnableCap.ScissorTest, area != new Rect(Vector2.Zero, surfaceSize));
        m_Gl.Scissor((int)area.X, (int)area.Y, (uint)area.Width, (uint)area.Height);
    }

    private void Apply(DrawState state)
    {
        m_Gl.UseProgram(state.Texture is null ? m_Plain : m_Textured);
        m_Gl.BindTexture(GLEnum.Texture2D, state.Texture is null ? 0 : CopyOf(state.Texture).Handle);
        Switch(EnableCap.Blend, (state.Mode & Shading.Overwrite) == 0);

        var paints = (state.Mode & Shading.StencilMask) == 0;
        var tests = (state.Mode & Shading.StencilTest) != 0;
        m_Gl.ColorMask(paints, paints, paints, paints);
        Switch(EnableCap.StencilTest, tests || !paints);
        m_Gl.StencilFunc(tests ? GLEnum.Equal : GLEnum.Always, state.StencilRef, (uint)state.StencilMask);
        m_Gl.StencilOp(GLEnum.Keep, GLEnum.Keep, paints ? GLEnum.Keep : GLEnum.Replace);
    }

    private void HandOn(int triangles)
    {
        if ((m_TrianglesHeld += triangles) >= TrianglesToHandOn)
        {
            m_Gl.Flush();
            m_TrianglesHeld = 0;
        }
    }

    private void Switch(EnableCap feature, bool on)
    {
        if (on)
        {
            m_Gl.Enable(feature);
        }
        else
        {
            m_Gl.Disable(feature);
        }
    }

    private GlSurface SurfaceOf(RenderTexture? target)
    {
        if (target is not null)
        {
            return (GlSurface)CopyOf(target);
        }

        var size = Vector2.Max(Vector2.Round(Screen.Size * Device.Current.PixelScale), Vector2.One);
        if (m_Screen is null || size != new Vector2(m_Screen.Width, m_Screen.Height))
        {
            m_Screen?.Dispose();
            m_Screen = new GlSurface(m_Gl, (int)size.X, (int)size.Y, RenderTexture.MostSamples);
        }

        return m_Screen;
    }

    private GlTexture CopyOf(Texture texture)
    {
        if (m_Textures.TryGetValue(texture.InstanceId, out var known))
        {
            return known.Copy;
        }

        ReleaseForgotten();
        var copy = texture is RenderTexture target
            ? new GlSurface(m_Gl, texture.Width, texture.Height, target.Samples)
            : new GlTexture(m_Gl, texture.Width, texture.Height);
        m_Textures[texture.InstanceId] = (new WeakReference<Texture>(texture), copy);
        return copy;
    }

    // A scene's textures are not destroyed with it, only left to the collector.
    private void ReleaseForgotten()
    {
        foreach (var (id, entry) in m_Textures)
        {
            if (!entry.Owner.TryGetTarget(out _))
            {
                Release(id);
            }
        }
    }

    private void Release(int id)
    {
        if (m_Textures.Remove(id, out var entry))
        {
            entry.Copy.Dispose();
        }
    }
}
