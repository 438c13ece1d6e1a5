/*
 * Builds the archive in memory as one uncompressed zip entry per record, followed by a manifest.
 * Write numbers the scenes first, then the assets, and then writes the records in turn. Each
 * RecordWriter calls back into AddressOf and Word, which may append further records and words
 * while the loop is still running. The manifest holds the checksums, the words and the path
 * tables, so it can only be written after the last record.
 */
using System.IO.Compression;

namespace Glenmo.Engine;

/// <summary>Writes an <see cref="Archive"/> of named assets and scenes with all that they refer to.</summary>
public sealed class ArchiveWriter
{
    private readonly Dictionary<string, int> m_Words = [];
    private readonly Dictionary<EngineObject, (int Record, int Member)> m_Addresses = [];
    private readonly List<EngineObject[]> m_Records = [];
    private readonly HashSet<int> m_SceneRecords = [];

    private ArchiveWriter() { }

    /// <summary>
    /// The same content gives the same bytes. What cannot be stored is an error that names its place.
    /// </summary>
    public static byte[] Write(IAssetSource content)
    {
        var writer = new ArchiveWriter();
        var scenes = Number(content.ScenePaths, path => writer.AddRecord(content.LoadScene(path)));
        // Must be filled before assets are addressed, because AddressOf uses it to refuse
        // references into a scene.
        writer.m_SceneRecords.UnionWith(scenes.Select(scene => scene.Record));
        // No record has the number -1, so an asset that lies in a scene's tree is refused here
        // too.
        var assets = Number(content.AssetPaths, path => writer.AddressOf(content.LoadAsset(path)!, from: -1).Record);

        var file = new MemoryStream();
        // The zip writes its directory when disposed, so the bytes are taken only after this
        // block.
        using (var zip = new ZipArchive(file, ZipArchiveMode.Create))
        {
            List<uint> checksums = [];
            // The count is read afresh on each turn, since writing record 2 may add record 5,
            // which then gets its turn as well.
            for (var record = 0; record < writer.m_Records.Count; record++)
            {
                var bytes = new RecordWriter(writer, record).Write(writer.m_Records[record]);
                checksums.Add(Archive.Checksum(bytes));
                AddEntry(zip, $"{record}", bytes);
            }

            AddEntry(zip, Archive.ManifestName, writer.Manifest(checksums, assets, scenes));
        }

        return file.ToArray();
    }

    /// <summary>
    /// The count is taken before the word is added, so the first word gets 0; a known word keeps
    /// its number.
    /// </summary>
    internal int Word(string word) => m_Words.TryAdd(word, m_Words.Count) ? m_Words.Count - 1 : m_Words[word];

    internal (int Record, int Member) AddressOf(EngineObject target, int from)
    {
        if (!m_Addresses.ContainsKey(target))
        {
            // A reference to any part of a tree brings in the whole tree from its root, so that
            // one record holds all of it.
            AddRecord(((target as Component)?.SceneObject ?? target as SceneObject)?.Root ?? target);
        }

        var address = m_Addresses[target];
        return address.Record == from || !m_SceneRecords.Contains(address.Record)
            ? address
            : throw new InvalidDataException($"it refers to {target}, which lies in a scene");
    }

    /// <summary>
    /// Sorting makes the record numbers independent of the order in which the source lists its
    /// paths.
    /// </summary>
    private static (string Path, int Record)[] Number(IEnumerable<string> paths, Func<string, int> recordOf) =>
        [.. paths.Order(StringComparer.Ordinal).Select(path => (path, recordOf(path)))];

    private static void AddEntry(ZipArchive zip, string name, byte[] bytes)
    {
        // Unpacking would cost more at every launch than the space is worth.
        var entry = zip.CreateEntry(name, CompressionLevel.NoCompression);
        // Without a fixed time the entry would carry the current one, and equal content would give
        // different bytes.
        entry.LastWriteTime = new DateTime(2000, 1, 1);
        using var stream = entry.Open();
        stream.Write(bytes);
    }

    private int AddRecord(EngineObject root)
    {
        // Each object is directly followed by its components, which is how the reader knows where
        // to attach them. An object at 0 with two components puts the next object at 3.
        EngineObject[] members = root is SceneObject tree
            ? [.. tree.Tree().SelectMany(each => each.Components.Prepend<EngineObject>(each))]
            : [root];
        foreach (var (index, member) in members.Index())
        {
            // The record is not in the list yet, so the count is the number it is about to get.
            m_Addresses[member] = (m_Records.Count, index);
        }

        m_Records.Add(members);
        return m_Records.Count - 1;
    }

    private byte[] Manifest(List<uint> checksums, params (string Path, int Record)[][] tables)
    {
        var body = new MemoryStream();
        var writer = new BinaryWriter(body);
        writer.Write(Archive.Signature);
        writer.Write7BitEncodedInt(checksums.Count);
        checksums.ForEach(writer.Write);
        writer.Write7BitEncodedInt(m_Words.Count);
        m_Words.Keys.ToList().ForEach(writer.Write);
        foreach (var table in tables)
        {
            writer.Write7BitEncodedInt(table.Length);
            foreach (var (path, record) in table)
            {
                writer.Write(path);
                writer.Write(record);
            }
        }

        // The checksum comes first and covers all the bytes after it.
        return [.. BitConverter.GetBytes(Archive.Checksum(body.ToArray())), .. body.ToArray()];
    }
}
