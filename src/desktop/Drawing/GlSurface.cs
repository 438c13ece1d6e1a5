using Silk.NET.OpenGL;

namespace Glenmo.Desktop;

/// <summary>
/// A texture that can be drawn into, with a stencil. With more than one sample to a pixel it is drawn into a separate
/// buffer, whose samples are averaged into the texture when it is read. Only then does the texture take memory: the
/// screen is copied to the window straight from its samples, and is read only for a photo.
/// </summary>
internal sealed class GlSurface : GlTexture
{
    private readonly uint m_Samples;
    private readonly uint m_Sampled;
    private readonly uint m_Resolved;
    private readonly uint m_Colors;
    private uint m_Stencil;
    private bool m_IsResolved;
    private bool m_HasPixels;

    public GlSurface(GL gl, int width, int height, int samples) : base(gl, width, height, hasPixels: samples <= 1)
    {
        m_Samples = (uint)samples;
        m_Resolved = gl.GenFramebuffer();
        m_Sampled = m_Resolved;
        if (m_Samples > 1)
        {
            m_Sampled = gl.GenFramebuffer();
            gl.BindFramebuffer(GLEnum.Framebuffer, m_Sampled);
            m_Colors = Attach(GLEnum.Rgba8, GLEnum.ColorAttachment0);
        }
        else
        {
            AttachPixels();
        }

        gl.Disable(EnableCap.ScissorTest);
        gl.ClearColor(0, 0, 0, 0);
        gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    public void BindForDrawing(bool needsStencil)
    {
        m_IsResolved = false;
        Gl.BindFramebuffer(GLEnum.Framebuffer, m_Sampled);

        // Few passes use a stencil, and in software it costs memory for every sample. A stencil of its own takes a
        // quarter of what one that shares its samples with a depth takes; not every driver offers it.
        if (needsStencil && m_Stencil == 0)
        {
            m_Stencil = Attach(GLEnum.StencilIndex8, GLEnum.StencilAttachment);
            if (Gl.CheckFramebufferStatus(GLEnum.Framebuffer) != GLEnum.FramebufferComplete)
            {
                Gl.FramebufferRenderbuffer(GLEnum.Framebuffer, GLEnum.StencilAttachment, GLEnum.Renderbuffer, 0);
                Gl.DeleteRenderbuffer(m_Stencil);
                m_Stencil = Attach(GLEnum.Depth24Stencil8, GLEnum.DepthStencilAttachment);
            }
        }
    }

    /// <summary>The framebuffer that holds the averaged samples, brought up to date.</summary>
    public uint Resolved
    {
        get
        {
            Resolve();
            return m_Resolved;
        }
    }

    public override void Refresh(Engine.Texture source) => Resolve();

    /// <summary>Averages the samples into a framebuffer, with the bottom left corner at the given pixel.</summary>
    public void CopyTo(uint framebuffer, int x, int y)
    {
        Gl.Disable(EnableCap.ScissorTest);
        Gl.BindFramebuffer(GLEnum.ReadFramebuffer, m_Sampled);
        Gl.BindFramebuffer(GLEnum.DrawFramebuffer, framebuffer);
        Gl.BlitFramebuffer(
            0, 0, Width, Height, x, y, x + Width, y + Height, ClearBufferMask.ColorBufferBit, GLEnum.Nearest);
    }

    public Engine.Texture Read()
    {
        Resolve();
        var copy = new Engine.Texture(Width, Height);
        Gl.BindFramebuffer(GLEnum.ReadFramebuffer, m_Resolved);
        Gl.ReadPixels(0, 0, (uint)Width, (uint)Height, GLEnum.Rgba, GLEnum.UnsignedByte, copy.Pixels.AsSpan());
        Alpha.Divide(copy.Pixels);
        return copy;
    }

    public override void Dispose()
    {
        Gl.DeleteFramebuffers([m_Sampled, m_Resolved]);
        Gl.DeleteRenderbuffers([m_Colors, m_Stencil]);
        base.Dispose();
    }

    private void Resolve()
    {
        if (!m_IsResolved && m_Sampled != m_Resolved)
        {
            if (!m_HasPixels)
            {
                MakePixels();
                AttachPixels();
            }

            CopyTo(m_Resolved, 0, 0);
            m_IsResolved = true;
        }
    }

    private void AttachPixels()
    {
        Gl.BindFramebuffer(GLEnum.Framebuffer, m_Resolved);
        Gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, Handle, 0);
        m_HasPixels = true;
    }

    private uint Attach(GLEnum format, GLEnum attachment)
    {
        var buffer = Gl.GenRenderbuffer();
        Gl.BindRenderbuffer(GLEnum.Renderbuffer, buffer);
        if (m_Samples > 1)
        {
            Gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, m_Samples, format, (uint)Width, (uint)Height);
        }
        else
        {
            Gl.RenderbufferStorage(GLEnum.Renderbuffer, format, (uint)Width, (uint)Height);
        }

        Gl.FramebufferRenderbuffer(GLEnum.Framebuffer, attachment, GLEnum.Renderbuffer, buffer);
        return buffer;
    }
}
