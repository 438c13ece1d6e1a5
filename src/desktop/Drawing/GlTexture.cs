using System.Buffers;
using Silk.NET.OpenGL;

namespace Glenmo.Desktop;

/// <summary>A picture on the GPU. Its colours are multiplied by their alpha, to keep filtered edges clean.</summary>
internal unsafe class GlTexture : IDisposable
{
    /// <summary>
    /// The most bytes multiplied at a time on their way to the driver, which keeps a copy of its own. A buffer for a
    /// whole picture would stay in the pool as long as the app runs.
    /// </summary>
    private const int BandBytes = 64 << 10;

    private int? m_Version;

    public GlTexture(GL gl, int width, int height) : this(gl, width, height, hasPixels: true)
    {
    }

    /// <param name="hasPixels">Whether its pixels are made now; otherwise <see cref="MakePixels"/> makes them.</param>
    protected GlTexture(GL gl, int width, int height, bool hasPixels)
    {
        (Gl, Width, Height, Handle) = (gl, Math.Max(width, 1), Math.Max(height, 1), gl.GenTexture());
        gl.BindTexture(GLEnum.Texture2D, Handle);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapT, (int)GLEnum.ClampToEdge);
        if (hasPixels)
        {
            MakePixels();
        }
    }

    public int Width { get; }

    public int Height { get; }

    public uint Handle { get; }

    protected GL Gl { get; }

    /// <summary>Makes the texture ready to be sampled.</summary>
    public virtual void Refresh(Engine.Texture source)
    {
        if (m_Version == source.Version || source.Pixels.Length != (long)Width * Height * 4)
        {
            return;
        }

        m_Version = source.Version;
        var row = Width * 4;
        var rows = Math.Clamp(BandBytes / row, 1, Height);
        var band = ArrayPool<byte>.Shared.Rent(rows * row);
        Gl.BindTexture(GLEnum.Texture2D, Handle);
        for (var bottom = 0; bottom < Height; bottom += rows)
        {
            var count = Math.Min(rows, Height - bottom);
            var multiplied = band.AsSpan(0, count * row);
            Alpha.Multiply(source.Pixels.AsSpan(bottom * row, multiplied.Length), multiplied);
            Gl.TexSubImage2D<byte>(
                GLEnum.Texture2D, 0, 0, bottom, (uint)Width, (uint)count, GLEnum.Rgba, GLEnum.UnsignedByte,
                multiplied);
        }

        ArrayPool<byte>.Shared.Return(band);
    }

    public virtual void Dispose() => Gl.DeleteTexture(Handle);

    /// <summary>Gives the texture its storage, which the driver may hold in the process's own memory.</summary>
    protected void MakePixels()
    {
        Gl.BindTexture(GLEnum.Texture2D, Handle);
        Gl.TexImage2D(
            GLEnum.Texture2D, 0, (int)GLEnum.Rgba8, (uint)Width, (uint)Height, 0,
            GLEnum.Rgba, GLEnum.UnsignedByte, null);
    }
}
