using System.Buffers.Binary;

namespace PimoPlix.Storage.ReserveFiles;

/// <summary>
/// A file whose space is claimed in advance: a header, the content, and zeros up to the reserved length. Every path
/// here is the item's own, without ".reserve". It is replaced whole, as every stored file is, so that a write cut
/// short leaves the old content.
/// </summary>
public static class ReserveFile
{
    public static bool Reserve(string path, long byteCount) =>
        Exists(path) ? Enlarge(path, byteCount) : CreateReserve(path, byteCount);

    public static bool Exists(string path) => SafeFile.KindOf(GetReservePath(path)) == FileKind.File;

    public static void Delete(string path) => SafeFile.Delete(GetReservePath(path));

    /// <summary>Fewer bytes than the header promises if the file ends early.</summary>
    /// <param name="limit">The most content bytes that the caller will take; a file that holds more is damaged.</param>
    public static byte[] ReadAllBytes(string path, int limit = int.MaxValue)
    {
        using var reader = new BinaryReader(SafeFile.OpenRead(GetReservePath(path)));
        var header = new ReserveFileHeader(reader.ReadUInt32(), reader.ReadUInt32(), reader.ReadInt64());
        if (header.Label != ReserveFileHeader.PimoLabel)
        {
            throw new InvalidDataException($"Not a reserve file: '{path}'");
        }

        if (header.Version != 1)
        {
            throw new ArgumentOutOfRangeException(
                nameof(header.Version),
                header.Version,
                $"Unsupported reserve file version {header.Version} in '{path}'");
        }

        var present = Math.Min(header.ContentsSize, reader.BaseStream.Length - ReserveFileHeader.SizeOf);
        return present <= limit
            ? reader.ReadBytes((int)present)
            : throw new InvalidDataException($"The reserve file '{path}' holds more than {limit} bytes.");
    }

    /// <summary>The file must exist. It grows if the content does not fit.</summary>
    public static void WriteAllBytes(string path, byte[] bytes)
    {
        var reservePath = GetReservePath(path);
        var reserved = LengthOf(reservePath);
        var needed = ReserveFileHeader.SizeOf + bytes.LongLength;
        SafeFile.Write(reservePath, Padded(bytes, Math.Max(reserved, needed)));
        if (needed > reserved)
        {
            Log.Warning($"[ReserveFile] Written file filled/enlarged reserve file '{reservePath}'"
                + $" [+{needed - reserved} to {needed}]");
        }
    }

    internal static string GetReservePath(string path) => $"{path}.reserve";

    private static bool CreateReserve(string path, long byteCount)
    {
        var reservePath = GetReservePath(path);
        Log.Info($"[ReserveFile] Creating reserve file '{reservePath}' [{byteCount}]");
        SafeFile.Write(reservePath, Padded([], ReserveFileHeader.SizeOf + Math.Max(0, byteCount)));
        return true;
    }

    private static bool Enlarge(string path, long newByteCount)
    {
        var reservePath = GetReservePath(path);
        if (ReserveFileHeader.SizeOf + newByteCount - LengthOf(reservePath) is > 0 and var missing)
        {
            Log.Warning($"[ReserveFile] Enlarging reserve file '{reservePath}' [+{missing} to {newByteCount}]");
            SafeFile.Append(reservePath, new byte[missing]);
        }

        return true;
    }

    private static long LengthOf(string reservePath)
    {
        using var file = SafeFile.OpenRead(reservePath);
        return file.Length;
    }

    /// <summary>The whole file: the header, the content and zeros up to the length.</summary>
    private static byte[] Padded(byte[] content, long length)
    {
        var header = new ReserveFileHeader(content.LongLength);
        var file = new byte[length];
        BinaryPrimitives.WriteUInt32LittleEndian(file, header.Label);
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(4), header.Version);
        BinaryPrimitives.WriteInt64LittleEndian(file.AsSpan(8), header.ContentsSize);
        content.CopyTo(file, ReserveFileHeader.SizeOf);
        return file;
    }

    /// <summary>The first bytes of the file, little-endian.</summary>
    public readonly record struct ReserveFileHeader(uint Label, uint Version, long ContentsSize)
    {
        public const uint PimoLabel = 0x7E41;
        public const int SizeOf = 16;

        public ReserveFileHeader(long contentsSize)
            : this(PimoLabel, 1, contentsSize)
        {
        }
    }
}
