/*
 * Builds a whole PNG in memory: the signature, then one IHDR, one IDAT and one IEND chunk. Encode
 * lays out the header and joins the parts, Compress turns the pixels into a zlib stream of rows,
 * and WriteChunk frames each part with its length and checksum. Readers need the chunks in this
 * order.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Glenmo.Engine;

/// <summary>Writes pictures as PNG files, upright.</summary>
public static class Png
{
    private static readonly uint[] s_CrcTable = CrcTable();

    public static byte[] Encode(Texture picture, bool withAlpha = false)
    {
        // Width, height, bit depth 8, colour type 6 with alpha or 2 without, then three zeros for
        // the standard compression and filtering and no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, picture.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), picture.Height);
        (header[8], header[9]) = (8, withAlpha ? (byte)6 : (byte)2);

        var file = new MemoryStream();
        file.Write([0x89, .. "PNG\r\n\u001a\n"u8]);
        WriteChunk(file, [.. "IHDR"u8, .. header]);
        WriteChunk(file, [.. "IDAT"u8, .. Compress(picture, withAlpha ? 4 : 3)]);
        WriteChunk(file, [.. "IEND"u8]);
        return file.ToArray();
    }

    private static byte[] Compress(Texture picture, int channels)
    {
        var compressed = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal))
        {
            // The extra byte in front stays 0, which marks the row as unfiltered.
            var row = new byte[1 + picture.Width * channels];
            // Pixels start with the bottom row but a PNG with the top one, so the rows go out
            // backwards.
            for (var y = picture.Height - 1; y >= 0; y--)
            {
                var pixels = picture.Pixels.AsSpan(y * picture.Width * 4, picture.Width * 4);
                if (channels == 4)
                {
                    pixels.CopyTo(row.AsSpan(1));
                }
                else
                {
                    for (var x = 0; x < picture.Width; x++)
                    {
                        pixels.Slice(x * 4, channels).CopyTo(row.AsSpan(1 + x * channels));
                    }
                }

                zlib.Write(row);
            }
        }

        // Read only after the using block, as disposing the zlib stream writes its last bytes.
        return compressed.ToArray();
    }

    private static void WriteChunk(Stream file, byte[] typeAndData)
    {
        var crc = uint.MaxValue;
        foreach (var next in typeAndData)
        {
            crc = s_CrcTable[(byte)(crc ^ next)] ^ (crc >> 8);
        }

        Span<byte> number = stackalloc byte[4];
        // The length leaves out the four type letters, though the checksum covers them: IEND has
        // length 0.
        BinaryPrimitives.WriteInt32BigEndian(number, typeAndData.Length - 4);
        file.Write(number);
        file.Write(typeAndData);
        BinaryPrimitives.WriteUInt32BigEndian(number, ~crc);
        file.Write(number);
    }

    /// <summary>What eight steps of the bitwise checksum do to each value of the low byte.</summary>
    private static uint[] CrcTable()
    {
        var table = new uint[256];
        for (var value = 0u; value < 256; value++)
        {
            var crc = value;
            for (var bit = 0; bit < 8; bit++)
            {
                crc = (crc >> 1) ^ ((crc & 1) * 0xEDB88320);
            }

            table[value] = crc;
        }

        return table;
    }
}
