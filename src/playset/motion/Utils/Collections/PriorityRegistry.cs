namespace PimoPlayset.Utils.Collections;

/// <summary>
/// A manager's drivers or acceptors, highest priority first. Members may come and go during a <c>foreach</c>.
/// </summary>
public class PriorityRegistry<T>(Func<T, int> priorityOf)
    : SortedSet<T>((x, y) => priorityOf(y).CompareTo(priorityOf(x))) where T : class
{
    public SafeList<T>.Walk GetEnumerator() => Contents.GetEnumerator();
}
