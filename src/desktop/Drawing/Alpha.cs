/*
 * Multiplies or divides the three colour bytes of each four-byte pixel by its alpha, rounding to
 * nearest, so uploads can be blended multiplied and read-backs return to straight colours.
 */
using System.Runtime.InteropServices;

namespace Glenmo.Desktop;

/// <summary>Converts RGBA bytes between the engine's straight alpha and the GPU's multiplied one.</summary>
internal static class Alpha
{
    public static void Multiply(ReadOnlySpan<byte> straight, Span<byte> multiplied)
    {
        var from = MemoryMarshal.Cast<byte, uint>(straight);
        var to = MemoryMarshal.Cast<byte, uint>(multiplied);
        for (var i = 0; i < from.Length; i++)
        {
            var (pixel, alpha) = (from[i], from[i] >> 24);
            to[i] = alpha switch
            {
                0 => 0,
                255 => pixel,
                _ => Scale(pixel, alpha) | Scale(pixel >> 8, alpha) << 8 | Scale(pixel >> 16, alpha) << 16
                    | alpha << 24,
            };
        }

        // Adding 127 rounds to nearest: 200 at alpha 128 gives 25727 / 255 = 100.
        static uint Scale(uint channel, uint alpha) => ((channel & 255) * alpha + 127) / 255;
    }

    public static void Divide(Span<byte> pixels)
    {
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var alpha = pixels[i + 3];
            // Alpha 0 would divide by zero, and 255 changes nothing.
            for (var channel = i; alpha is not (0 or 255) && channel < i + 3; channel++)
            {
                // A channel above its alpha would pass 255 and wrap in the cast: 130 at alpha 128
                // gives 259, held to 255.
                pixels[channel] = (byte)Math.Min((pixels[channel] * 255 + alpha / 2) / alpha, 255);
            }
        }
    }
}
