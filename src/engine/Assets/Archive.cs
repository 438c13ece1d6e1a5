using System.Buffers;
using System.IO.Compression;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Glenmo.Engine;

/// <summary>
/// Baked content: a zip with a manifest and one numbered record for each asset, template and scene. Records are read
/// when first needed. Any damage shows as an <see cref="InvalidDataException"/>.
/// </summary>
public sealed class Archive : IAssetSource, IDisposable
{
    internal const string Signature = "glenmo-archive-1";
    internal const string ManifestName = "manifest";

    private const int LargestRecord = 64 << 20;

    // Each loaded member keeps the members of its record, for as long as it lives itself.
    private static readonly ConditionalWeakTable<EngineObject, EngineObject[]> s_Records = [];

    private readonly ZipArchive m_Zip;
    private readonly Dictionary<string, int> m_Assets = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, int> m_Scenes = [];
    private readonly Dictionary<int, EngineObject[]> m_Loaded = [];

    // A record refers to others, which are read while it is. One buffer for each depth serves all that one record
    // brings in, a whole scene, rather than leaving the bytes of every record to the collector.
    private readonly List<byte[]> m_Buffers = [];
    private int m_Depth;

    // Records let go of at a scene change, until the collector finds that nothing uses them.
    private readonly Dictionary<int, WeakReference<EngineObject[]>> m_LetGo = [];
    private readonly uint[] m_Checksums;
    private readonly string[] m_Words;

    private Archive(Stream stream, bool leaveOpen)
    {
        m_Zip = new ZipArchive(stream, ZipArchiveMode.Read, leaveOpen);
        var manifest = ReadEntry(ManifestName);
        var reader = new BinaryReader(new MemoryStream(manifest, 4, manifest.Length - 4));
        if (BitConverter.ToUInt32(manifest) != Checksum(manifest.AsSpan(4)) || reader.ReadString() != Signature)
        {
            throw new InvalidDataException("The file is not a bundle of this app.");
        }

        m_Checksums = ReadList(reader, reader.ReadUInt32);
        m_Words = ReadList(reader, reader.ReadString);
        foreach (var table in new[] { m_Assets, m_Scenes })
        {
            foreach (var (path, record) in ReadList(reader, () => (reader.ReadString(), reader.ReadInt32())))
            {
                table.Add(path, record);
            }
        }
    }

    public IReadOnlyCollection<string> AssetPaths => m_Assets.Keys;

    public IReadOnlyCollection<string> ScenePaths => m_Scenes.Keys;

    /// <param name="verify">Checks every record now, so that none fails in the middle of play.</param>
    public static Archive Open(string file, bool verify = false) =>
        Open(SafeFile.OpenRead(file), verify);

    /// <param name="leaveOpen">The stream is the caller's to close, also when the archive is.</param>
    public static Archive Open(Stream stream, bool verify = false, bool leaveOpen = false) => Guarded(() =>
    {
        try
        {
            var archive = new Archive(stream, leaveOpen);
            if (verify)
            {
                archive.Verify();
            }

            return archive;
        }
        catch
        {
            if (!leaveOpen)
            {
                stream.Dispose();
            }

            throw;
        }
    });

    /// <param name="sofar">The checksum of the bytes before these, for a file that comes in pieces.</param>
    public static uint Checksum(ReadOnlySpan<byte> bytes, uint sofar = 0)
    {
        var sum = ~sofar;
        foreach (var word in MemoryMarshal.Cast<byte, ulong>(bytes))
        {
            sum = BitOperations.Crc32C(sum, word);
        }

        foreach (var rest in bytes[(bytes.Length & ~7)..])
        {
            sum = BitOperations.Crc32C(sum, rest);
        }

        return ~sum;
    }

    /// <summary>
    /// The checksum of all that is left in the stream, read 64 KiB at a time: a larger buffer would stay in the pool as
    /// long as the app runs.
    /// </summary>
    public static uint Checksum(Stream stream)
    {
        var (buffer, sum) = (ArrayPool<byte>.Shared.Rent(64 << 10), 0u);
        try
        {
            while (stream.Read(buffer) is > 0 and var count)
            {
                sum = Checksum(buffer.AsSpan(0, count), sum);
            }

            return sum;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    public EngineObject? LoadAsset(string path) =>
        m_Assets.TryGetValue(path, out var record) ? Guarded(() => Members(record, null)[0]) : null;

    public SceneObject LoadScene(string path) =>
        Guarded(() => Read(m_Scenes[path], (record, input) =>
            (SceneObject)new RecordReader(this, input, record, []).Read(_ => { })[0]));

    public void Dispose() => m_Zip.Dispose();

    /// <summary>
    /// Holds what was loaded so far only while something uses it. A record's members live and die together: a
    /// reference into any of them keeps the whole record, so that each is still the one instance there is.
    /// </summary>
    public void LetGoOfUnused()
    {
        foreach (var (record, members) in m_Loaded)
        {
            foreach (var member in members)
            {
                s_Records.AddOrUpdate(member, members);
            }

            m_LetGo[record] = new WeakReference<EngineObject[]>(members);
        }

        m_Loaded.Clear();
        foreach (var (record, members) in m_LetGo)
        {
            if (!members.TryGetTarget(out _))
            {
                m_LetGo.Remove(record);
            }
        }
    }

    internal string Word(int index) => m_Words[index];

    /// <summary>
    /// What a record holds: an asset, or a tree's objects and components. A scene passes its own table of materials,
    /// so that what it does to them ends with it.
    /// </summary>
    internal EngineObject[] Members(int record, Dictionary<int, EngineObject[]>? sceneMaterials)
    {
        if (!m_Loaded.TryGetValue(record, out var members) && m_LetGo.Remove(record, out var letGo)
            && letGo.TryGetTarget(out members))
        {
            m_Loaded[record] = members;
        }

        if (members is null)
        {
            try
            {
                members = Read(record, (_, input) =>
                    new RecordReader(this, input, record, null).Read(made => m_Loaded[record] = made));
            }
            catch
            {
                m_Loaded.Remove(record);
                throw;
            }
        }

        if (sceneMaterials is null || members[0] is not Material shared)
        {
            return members;
        }

        if (!sceneMaterials.TryGetValue(record, out members))
        {
            sceneMaterials[record] = members = [shared.Copy()];
            members[0].Name = shared.Name;
        }

        return members;
    }

    /// <summary>Reads the record whole, checks it, and hands it over to be made into objects.</summary>
    private T Read<T>(int record, Func<int, BinaryReader, T> read)
    {
        var entry = Entry($"{record}");
        if (m_Buffers.Count == m_Depth)
        {
            m_Buffers.Add([]);
        }

        if (m_Buffers[m_Depth].Length < entry.Length)
        {
            m_Buffers[m_Depth] = new byte[entry.Length];
        }

        var (buffer, length) = (m_Buffers[m_Depth], (int)entry.Length);
        using (var stream = entry.Open())
        {
            stream.ReadExactly(buffer.AsSpan(0, length));
        }

        Check(record, buffer.AsSpan(0, length));
        m_Depth++;
        try
        {
            return read(record, new BinaryReader(new MemoryStream(buffer, 0, length, writable: false)));
        }
        finally
        {
            // Once the outermost record is made, no bytes are kept for the next.
            if (--m_Depth == 0)
            {
                m_Buffers.Clear();
            }
        }
    }

    private static T[] ReadList<T>(BinaryReader reader, Func<T> read) =>
        [.. Enumerable.Range(0, RecordReader.ReadCount(reader)).Select(_ => read())];

    // A foreign file can fail in any number of ways; callers need to know only that it is no good.
    private static T Guarded<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception exception) when (exception is not InvalidDataException)
        {
            throw new InvalidDataException($"The bundle cannot be read: {exception.Message}", exception);
        }
    }

    // Through one buffer: a copy of every record would double the memory that a bundle needs.
    private void Verify()
    {
        var entries = m_Checksums.Select((_, record) => Entry($"{record}")).ToList();
        var buffer = new byte[entries.Select(entry => entry.Length).DefaultIfEmpty().Max()];
        foreach (var (record, entry) in entries.Index())
        {
            var bytes = buffer.AsSpan(0, (int)entry.Length);
            using var stream = entry.Open();
            stream.ReadExactly(bytes);
            Check(record, bytes);
        }
    }

    private void Check(int record, ReadOnlySpan<byte> bytes)
    {
        if (Checksum(bytes) != m_Checksums[record])
        {
            throw new InvalidDataException("The bundle is damaged.");
        }
    }

    private ZipArchiveEntry Entry(string name) => m_Zip.GetEntry(name) is { Length: <= LargestRecord } entry
        ? entry
        : throw new InvalidDataException("The file is not a bundle of this app.");

    private byte[] ReadEntry(string name)
    {
        var entry = Entry(name);
        var bytes = new byte[entry.Length];
        using var stream = entry.Open();
        stream.ReadExactly(bytes);
        return bytes;
    }
}
