namespace Glenmo.Engine;

/// <summary>
/// A picture in memory: RGBA bytes with straight alpha, bottom row first. Filtered and clamped when drawn.
/// </summary>
public class Texture : DataAsset
{
    private (int Version, bool Opaque)? m_OpaqueAt;

    public Texture(int width, int height, byte[]? pixels = null) =>
        (Width, Height, Pixels) = (width, height, pixels ?? new byte[width * height * 4]);

    private protected Texture() { }

    [Stored] public int Width { get; private protected init; }

    [Stored] public int Height { get; private protected init; }

    [Stored] public byte[] Pixels { get; private init; } = [];

    /// <summary>Goes up with every <see cref="Apply"/>, which tells the GPU to fetch the pixels again.</summary>
    public int Version { get; private set; }

    /// <summary>Whether every pixel is fully opaque, as of the last <see cref="Apply"/>.</summary>
    internal bool IsOpaque
    {
        get
        {
            // Pixels of the wrong size are never sent to the GPU, whose copy stays the blank it was made as.
            if (m_OpaqueAt?.Version != Version)
            {
                var isWhole = Pixels.Length > 0 && Pixels.Length == (long)Width * Height * 4;
                m_OpaqueAt = (Version, isWhole && !HasSeeThroughPixel());
            }

            return m_OpaqueAt.Value.Opaque;
        }
    }

    public Rgba this[int x, int y]
    {
        get
        {
            var at = (y * Width + x) * 4;
            return Rgba.FromBytes(Pixels[at], Pixels[at + 1], Pixels[at + 2], Pixels[at + 3]);
        }

        set => BitConverter.TryWriteBytes(Pixels.AsSpan((y * Width + x) * 4), value.Pack());
    }

    /// <summary>Call after changing pixels.</summary>
    public void Apply() => Version++;

    // Alpha is the last of a pixel's four bytes, and so the highest of its little-endian word.
    private bool HasSeeThroughPixel()
    {
        var pixels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(Pixels);
        foreach (var pixel in pixels)
        {
            if (!Rgba.IsOpaquePacked(pixel))
            {
                return true;
            }
        }

        return false;
    }

    protected override void OnDestroyed()
    {
        if (World.IsPlaying)
        {
            World.Current.Ports.Graphics?.Release(this);
        }
    }
}

/// <summary>A picture on the GPU that can be drawn into and keeps its contents. Destroy it when done.</summary>
/// <param name="samples">
/// Per pixel, for smooth edges: 4 at most. A texture drawn into a little at a time, such as a board to draw on, needs
/// only one, and takes a fifth of the memory.
/// </param>
public sealed class RenderTexture : Texture
{
    public const int MostSamples = 4;

    public RenderTexture(int width, int height, int samples = MostSamples) =>
        (Width, Height, Samples) = (width, height, Math.Clamp(samples, 1, MostSamples));

    public int Samples { get; }
}
