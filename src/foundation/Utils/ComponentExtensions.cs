namespace PimoUtils;

/// <summary>Searches below a component, nearest level first if asked.</summary>
public static class ComponentExtensions
{
    public static T? GetComponentInChildren<T>(
        this Component component, bool includeInactive, bool breadthFirst = false) where T : class
    {
        if (!breadthFirst)
        {
            return component.FindBelow<T>(includeInactive);
        }

        var queue = new Queue<SceneObject>([component.SceneObject]);
        while (queue.TryDequeue(out var next))
        {
            if (includeInactive || next.IsActive)
            {
                if (next.Get<T>() is { } found)
                {
                    return found;
                }

                EnqueueChildren(next, queue);
            }
        }

        return null;
    }

    public static void EnqueueChildren(SceneObject parent, Queue<SceneObject> queue)
    {
        foreach (var child in parent.Children)
        {
            queue.Enqueue(child);
        }
    }
}
