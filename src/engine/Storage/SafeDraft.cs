namespace Glenmo.Engine;

/// <summary>
/// A stored file in the making, written beside the one that it is for. Only <see cref="Keep"/> puts it in that file's
/// place, whole; disposed unkept, it leaves nothing behind.
/// </summary>
public sealed class SafeDraft : IDisposable
{
    private readonly StoredFiles m_Files;
    private readonly string m_Path;
    private readonly string m_Draft;
    private bool m_IsKept;
    private bool m_IsDisposed;

    internal SafeDraft(StoredFiles files, string path, string draft, FileStream stream) =>
        (m_Files, m_Path, m_Draft, Stream) = (files, path, draft, stream);

    /// <summary>Open for writing, and for reading back what was written before it is kept.</summary>
    public FileStream Stream { get; }

    /// <summary>Puts the draft in place once it is on the disk.</summary>
    public void Keep()
    {
        Stream.Flush(flushToDisk: true);
        Stream.Dispose();
        m_Files.PutInPlace(m_Draft, m_Path);
        m_IsKept = true;
        m_Files.ReleaseDraft(m_Draft);
    }

    public void Dispose()
    {
        if (m_IsKept || m_IsDisposed)
        {
            return;
        }

        m_IsDisposed = true;

        try
        {
            Stream.Dispose();
        }
        catch (Exception exception) when (SafeFile.IsDiskTrouble(exception))
        {
            // A full disk refuses what was still to be written, which nobody wants now.
        }

        m_Files.TryDelete(m_Draft);
        m_Files.ReleaseDraft(m_Draft);
    }
}
