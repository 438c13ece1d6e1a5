namespace Glenmo.Engine;

/// <summary>
/// A stored file in the making, written beside the one that it is for. Only <see cref="Keep"/> puts it in that file's
/// place, whole; disposed unkept, it leaves nothing behind.
/// </summary>
public sealed class SafeDraft : IDisposable
{
    private readonly string m_Path;
    private readonly string m_Draft;
    private bool m_IsKept;

    internal SafeDraft(string path, string draft, FileStream stream) =>
        (m_Path, m_Draft, Stream) = (path, draft, stream);

    /// <summary>Open for writing, and for reading back what was written before it is kept.</summary>
    public FileStream Stream { get; }

    /// <summary>Puts the draft in place once it is on the disk.</summary>
    public void Keep()
    {
        Stream.Flush(flushToDisk: true);
        Stream.Dispose();
        SafeFile.PutInPlace(m_Draft, m_Path);
        m_IsKept = true;
    }

    public void Dispose()
    {
        Stream.Dispose();
        if (!m_IsKept)
        {
            SafeFile.TryDelete(m_Draft);
        }
    }
}
