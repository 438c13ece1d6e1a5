namespace PimoPlayset.Utils.Collections;

/// <summary>A set kept in order as members are added. A member whose key changes later keeps its place.</summary>
public class SortedSet<T>(Comparison<T> comparison) : IComparer<T> where T : class
{
    public Comparison<T> Comparison { get; set; } = comparison;

    /// <summary>The members in order. The set may be changed while they are walked.</summary>
    public SafeList<T> Contents { get; } = [];

    public IReadOnlySet<T> Members => Contents.Members;

    public int Add(T item)
    {
        var index = GetInsertionIndex(item);
        Contents.Insert(index, item);
        return index;
    }

    public void Remove(T item) => Contents.Remove(item);

    public void Clear() => Contents.Clear();

    public bool Contains(T item) => Contents.Contains(item);

    public virtual int Compare(T? x, T? y) => Comparison(x!, y!);

    /// <summary>
    /// Directly before the first equal member that the search meets, so ties are not first come first.
    /// </summary>
    public int GetInsertionIndex(T item)
    {
        var (low, high) = (0, Contents.Count - 1);
        while (low <= high)
        {
            var middle = low + (high - low) / 2;
            var order = Compare(Contents[middle], item);
            if (order == 0)
            {
                return middle;
            }

            (low, high) = order < 0 ? (middle + 1, high) : (low, middle - 1);
        }

        return low;
    }
}
