/*
 * Writes the header fields in the order the format lays down, then the decoded samples as raw
 * bytes.
 */
using System.Runtime.InteropServices;

namespace Glenmo.Workbench;

/// <summary>Writes clips as 16-bit mono WAV files.</summary>
internal static class Wav
{
    public static void Write(string path, SoundClip clip)
    {
        // The type matters, because BinaryWriter writes two bytes for a short and four for an int.
        const short Uncompressed = 1, Channels = 1, BytesPerSample = 2, BitsPerSample = 16;
        var samples = MemoryMarshal.AsBytes(clip.Decode().AsSpan());
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        // The bytes after this field: 4 for "WAVE", 24 for the format chunk, 8 for the data
        // header, then the samples.
        file.Write(36 + samples.Length);
        file.Write("WAVEfmt "u8);
        file.Write(16);
        file.Write(Uncompressed);
        file.Write(Channels);
        file.Write(clip.SampleRate);
        file.Write(clip.SampleRate * BytesPerSample);
        file.Write(BytesPerSample);
        file.Write(BitsPerSample);
        file.Write("data"u8);
        file.Write(samples.Length);
        file.Write(samples);
    }
}
