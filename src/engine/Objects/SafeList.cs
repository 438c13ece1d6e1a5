/*
 * Keeps members in a list for their order and in a set, compared by reference, for quick
 * membership tests; both change together. A walk copies the order into a pooled array, so the list
 * can change beneath it. Disposing the walk, as foreach does, gives the array back.
 */
using System.Buffers;

namespace Glenmo.Engine;

/// <summary>
/// An ordered set that may change while it is walked. A walk sees the members it began with, less those removed
/// meanwhile, and allocates nothing.
/// </summary>
public sealed class SafeList<T> : IReadOnlyList<T> where T : class
{
    private readonly List<T> m_Order = [];
    private readonly HashSet<T> m_Members = new(ReferenceEqualityComparer.Instance);
    private int m_Removals;

    public int Count => m_Order.Count;

    public IReadOnlySet<T> Members => m_Members;

    public T this[int index] => m_Order[index];

    public bool Contains(T member) => m_Members.Contains(member);

    /// <summary>False, and no change, for one that is a member already.</summary>
    public bool Add(T member) => Insert(Count, member);

    public bool Insert(int index, T member)
    {
        if (!m_Members.Add(member))
        {
            return false;
        }

        m_Order.Insert(index, member);
        return true;
    }

    public bool Remove(T member)
    {
        if (!m_Members.Remove(member))
        {
            return false;
        }

        // The set has just confirmed the member, so this search from the end stops before the
        // index passes 0.
        var index = Count - 1;
        while (!ReferenceEquals(m_Order[index], member))
        {
            index--;
        }

        m_Order.RemoveAt(index);
        m_Removals++;
        return true;
    }

    public void Clear()
    {
        m_Order.Clear();
        m_Members.Clear();
        m_Removals++;
    }

    public Walk GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Walk : IEnumerator<T>
    {
        private readonly SafeList<T> m_List;
        private readonly int m_Removals;
        private T[] m_Snapshot = [];
        private int m_Count;
        private int m_Index = -1;

        internal Walk(SafeList<T> list)
        {
            (m_List, m_Removals, m_Count) = (list, list.m_Removals, list.Count);
            if (m_Count > 0)
            {
                // The rented array may be longer than asked for, so m_Count bounds the walk, not
                // its length.
                m_Snapshot = ArrayPool<T>.Shared.Rent(m_Count);
                list.m_Order.CopyTo(m_Snapshot);
            }
        }

        public readonly T Current => m_Snapshot[m_Index];

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (++m_Index < m_Count)
            {
                // With no removal since the walk began, the whole snapshot is still in, and the
                // set need not be asked. If B is removed from A, B, C while the walk is at A, C
                // comes next; a member removed and added again is still visited.
                if (m_Removals == m_List.m_Removals || m_List.Contains(Current))
                {
                    return true;
                }
            }

            return false;
        }

        public void Reset() => m_Index = -1;

        public void Dispose()
        {
            if (m_Count > 0)
            {
                // Cleared so that the pool keeps no member alive; the zero count then makes a
                // second Dispose do nothing.
                Array.Clear(m_Snapshot, 0, m_Count);
                ArrayPool<T>.Shared.Return(m_Snapshot);
                (m_Snapshot, m_Count) = ([], 0);
            }
        }
    }
}
