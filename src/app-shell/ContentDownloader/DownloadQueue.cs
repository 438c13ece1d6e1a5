/*
 * Keeps items in a list whose front is index 0, and refuses an item that is already in it.
 */
namespace PimoApp.ContentDownloader;

/// <summary>A double-ended queue that holds nothing twice. Its ends read as null while it is empty.</summary>
public sealed class DownloadQueue<T> where T : class
{
    public List<T> Items { get; } = [];

    public void AddFirst(T item) => Insert(0, item);

    public void AddLast(T item) => Insert(Items.Count, item);

    public T? RemoveFirst() => Take(GetFirst());

    public T? RemoveLast() => Take(GetLast());

    public T? GetFirst() => Items.FirstOrDefault();

    public T? GetLast() => Items.LastOrDefault();

    public void Remove(T item) => Items.Remove(item);

    public void Clear() => Items.Clear();

    public T[] ToArray() => [.. Items];

    public bool IsEmpty() => Items.Count == 0;

    /// <summary>
    /// An item already queued keeps its place: with A, B queued, AddFirst(B) changes nothing.
    /// </summary>
    private void Insert(int index, T item)
    {
        if (!Items.Contains(item))
        {
            Items.Insert(index, item);
        }
    }

    /// <summary>
    /// Null, from an empty queue, passes through, which ends the downloader's loop over
    /// RemoveFirst.
    /// </summary>
    private T? Take(T? item) => item is not null && Items.Remove(item) ? item : null;
}
