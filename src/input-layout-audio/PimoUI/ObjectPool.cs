namespace PimoUI;

/// <summary>Keeps plain objects for reuse, with a step for each as it goes out and as it comes back.</summary>
public sealed class ObjectPool<T>(Action<T>? actionOnGet, Action<T>? actionOnPut) where T : new()
{
    private readonly Stack<T> m_Stack = [];

    public T Get()
    {
        var element = m_Stack.TryPop(out var spare) ? spare : new T();
        actionOnGet?.Invoke(element);
        return element;
    }

    /// <summary>Putting the same one twice in a row keeps it once.</summary>
    public void Put(T element)
    {
        actionOnPut?.Invoke(element);
        if (!m_Stack.TryPeek(out var top) || !ReferenceEquals(top, element))
        {
            m_Stack.Push(element);
        }
    }
}

/// <summary>Empty lists to borrow, so that rebuilding an interface allocates none.</summary>
public static class ListPool<T>
{
    private static readonly ObjectPool<List<T>> s_Pool = new(null, list => list.Clear());

    public static List<T> Get() => s_Pool.Get();

    public static void Put(List<T> list) => s_Pool.Put(list);
}
