namespace Glenmo.Engine;

/// <summary>
/// A bundle on its way into the <see cref="BundleCache"/>: it goes to the disk as it comes and is summed on the way,
/// and the cache takes it in only once it is found whole and sound. Disposed before that, it leaves nothing behind.
/// </summary>
public sealed class BundleDraft : Stream
{
    private readonly SafeDraft m_Draft;
    private uint m_Checksum;

    internal BundleDraft(SafeDraft draft) => m_Draft = draft;

    public override bool CanRead => false;

    public override bool CanSeek => false;

    public override bool CanWrite => true;

    public override long Length => m_Draft.Stream.Length;

    public override long Position
    {
        get => Length;
        set => throw new NotSupportedException();
    }

    /// <summary>The reason if the bytes are no sound bundle, miss the checksum (0 for any) or cannot be kept.</summary>
    public string? Keep(uint checksum)
    {
        try
        {
            if (checksum != 0 && m_Checksum != checksum)
            {
                return "The bundle does not match its checksum.";
            }

            m_Draft.Stream.Position = 0;
            Archive.Open(m_Draft.Stream, verify: true, leaveOpen: true).Dispose();
            m_Draft.Keep();
            return null;
        }
        catch (Exception exception) when (exception is InvalidDataException || SafeFile.IsDiskTrouble(exception))
        {
            return exception.Message;
        }
    }

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        m_Checksum = Archive.Checksum(buffer, m_Checksum);
        m_Draft.Stream.Write(buffer);
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Flush() => m_Draft.Stream.Flush();

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            m_Draft.Dispose();
        }

        base.Dispose(disposing);
    }
}
