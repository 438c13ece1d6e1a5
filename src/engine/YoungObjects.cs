namespace Glenmo.Engine;

/// <summary>
/// Collects the youngest objects once a few MiB have been made since the collector last ran. Left to itself, the
/// collector lets them grow with the processor's cache, which on a large machine holds tens of MiB for nothing, and
/// its own setting for the size is read only from the environment.
/// </summary>
internal sealed class YoungObjects(Func<long>? made = null, Func<int>? collections = null, Action? collect = null)
{
    internal const long Budget = 2 << 20;

    private readonly Func<long> m_Made = made ?? (() => GC.GetTotalAllocatedBytes());
    private readonly Func<int> m_Collections = collections ?? (() => GC.CollectionCount(0));
    private readonly Action m_Collect = collect ?? (() => GC.Collect(0));
    private int m_CollectionsSeen = -1;
    private long m_MadeSince;

    public void CollectIfDue()
    {
        var made = m_Made();
        if (m_Collections() != m_CollectionsSeen)
        {
            (m_CollectionsSeen, m_MadeSince) = (m_Collections(), made);
        }
        else if (made - m_MadeSince >= Budget)
        {
            m_Collect();
            (m_CollectionsSeen, m_MadeSince) = (m_Collections(), made);
        }
    }
}
