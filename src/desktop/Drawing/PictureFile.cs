/*
 * Decodes an encoded image into a texture of unpremultiplied RGBA bytes, bottom row first, or
 * returns null.
 */
using SkiaSharp;

namespace Glenmo.Desktop;

/// <summary>Reads PNG, JPEG and their like.</summary>
internal static class PictureFile
{
    private const int LongestSide = 8192;

    public static Texture? Decode(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        // A null codec fails this pattern too, and sizes out of range are refused before any
        // pixels are decoded.
        if (codec?.Info is not { Width: > 0 and <= LongestSide, Height: > 0 and <= LongestSide } size)
        {
            return null;
        }

        var format = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        if (codec.GetPixels(format, out var rows) != SKCodecResult.Success)
        {
            return null;
        }

        var picture = new Texture(size.Width, size.Height);
        for (var y = 0; y < size.Height; y++)
        {
            // The decoded rows run from the top down: at height 3, y = 0 takes row 2.
            var row = rows.AsSpan((size.Height - 1 - y) * format.RowBytes, format.RowBytes);
            row.CopyTo(picture.Pixels.AsSpan(y * format.RowBytes));
        }

        return picture;
    }
}
