using System.Buffers.Binary;

namespace Glenmo.Engine;

/// <summary>
/// Four bits a sample. Each block begins with its first sample whole and the step to go on with, so that playing can
/// begin at any block without the ones before it.
/// </summary>
internal static class Adpcm
{
    public const int BlockBytes = 256;

    /// <summary>The first sample in the header, and two to each of the other bytes.</summary>
    public const int BlockSamples = 1 + (BlockBytes - HeaderBytes) * 2;

    private const int HeaderBytes = 4;
    private const int LastStep = 88;

    /// <summary>Each about a tenth larger than the one before.</summary>
    private static ReadOnlySpan<short> Steps =>
    [
        7, 8, 9, 10, 11, 12, 13, 14, 16, 17, 19, 21, 23, 25, 28, 31, 34, 37, 41, 45, 50, 55, 60, 66, 73, 80, 88, 97,
        107, 118, 130, 143, 157, 173, 190, 209, 230, 253, 279, 307, 337, 371, 408, 449, 494, 544, 598, 658, 724, 796,
        876, 963, 1060, 1166, 1282, 1411, 1552, 1707, 1878, 2066, 2272, 2499, 2749, 3024, 3327, 3660, 4026, 4428, 4871,
        5358, 5894, 6484, 7132, 7845, 8630, 9493, 10442, 11487, 12635, 13899, 15289, 16818, 18500, 20350, 22385, 24623,
        27086, 29794, 32767,
    ];

    /// <summary>A small code lets the step shrink, a large one makes it grow quickly.</summary>
    private static ReadOnlySpan<sbyte> StepChanges => [-1, -1, -1, -1, 2, 4, 6, 8];

    /// <summary>The samples that whole blocks of these many bytes hold.</summary>
    public static int Capacity(int bytes) => bytes / BlockBytes * BlockSamples;

    /// <summary>The last block is filled up with silence, so that every block is whole.</summary>
    public static byte[] Encode(ReadOnlySpan<short> samples)
    {
        var blocks = new byte[(samples.Length + BlockSamples - 1) / BlockSamples * BlockBytes];
        var step = 0;
        for (var start = 0; start < samples.Length; start += BlockSamples)
        {
            var block = blocks.AsSpan(start / BlockSamples * BlockBytes, BlockBytes);
            int predicted = samples[start];
            BinaryPrimitives.WriteInt16LittleEndian(block, (short)predicted);
            block[2] = (byte)step;
            for (var i = 1; i < BlockSamples; i++)
            {
                var code = CodeFor(start + i < samples.Length ? samples[start + i] : 0, predicted, step);
                block[HeaderBytes + (i - 1) / 2] |= (byte)(i % 2 == 1 ? code : code << 4);
                Decode(code, ref predicted, ref step);
            }
        }

        return blocks;
    }

    public static short[] Decode(byte[] blocks, int count)
    {
        var samples = new short[Math.Min(count, Capacity(blocks.Length))];
        for (var start = 0; start < samples.Length; start += BlockSamples)
        {
            var (predicted, step) = Begin(blocks, start / BlockSamples);
            samples[start] = (short)predicted;
            for (var i = 1; i < BlockSamples && start + i < samples.Length; i++)
            {
                samples[start + i] = Decode(CodeAt(blocks, start / BlockSamples, i), ref predicted, ref step);
            }
        }

        return samples;
    }

    /// <summary>The first sample of a block and its step. A damaged step is kept in range.</summary>
    public static (int Sample, int Step) Begin(byte[] blocks, int block)
    {
        var header = blocks.AsSpan(block * BlockBytes, HeaderBytes);
        return (BinaryPrimitives.ReadInt16LittleEndian(header), Math.Min((int)header[2], LastStep));
    }

    /// <param name="i">Counted from the block's first sample, which has no code.</param>
    public static int CodeAt(byte[] blocks, int block, int i)
    {
        var pair = blocks[block * BlockBytes + HeaderBytes + (i - 1) / 2];
        return i % 2 == 1 ? pair & 0xF : pair >> 4;
    }

    /// <summary>Moves on by one code. Its highest bit is the sign; the rest count odd eighths of a step.</summary>
    public static short Decode(int code, ref int predicted, ref int step)
    {
        var size = Steps[step];
        var change = size >> 3;
        change += (code & 4) != 0 ? size : 0;
        change += (code & 2) != 0 ? size >> 1 : 0;
        change += (code & 1) != 0 ? size >> 2 : 0;
        predicted = Math.Clamp(predicted + ((code & 8) != 0 ? -change : change), short.MinValue, short.MaxValue);
        step = Math.Clamp(step + StepChanges[code & 7], 0, LastStep);
        return (short)predicted;
    }

    /// <summary>The code whose decoded sample comes nearest.</summary>
    private static int CodeFor(int sample, int predicted, int step)
    {
        var (best, nearest) = (0, int.MaxValue);
        for (var code = 0; code < 16; code++)
        {
            var (after, stepAfter) = (predicted, step);
            var distance = Math.Abs(Decode(code, ref after, ref stepAfter) - sample);
            (best, nearest) = distance < nearest ? (code, distance) : (best, nearest);
        }

        return best;
    }
}
