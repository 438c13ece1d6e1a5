namespace PimoPlix.Utils;

/// <summary>Small operations on objects that may be missing.</summary>
public static class SceneObjectExtensions
{
    public static T? GetOrAddComponent<T>(this SceneObject? target)
        where T : Component, new() => target.OrNull()?.GetOrAdd<T>();

    /// <summary>A new one goes on the object itself.</summary>
    public static T? GetOrAddComponentInChildren<T>(this SceneObject? target, bool includeInactive = false)
        where T : Component, new() => target.IsAlive() ? target.FindBelow<T>(includeInactive) ?? target.Add<T>() : null;

    public static T? GetComponentInParentUntil<T, TStop>(this SceneObject? start)
        where T : class
        where TStop : class => start.IsAlive()
        ? start.Get<T>() ?? (start.Get<TStop>() is null ? start.Parent.GetComponentInParentUntil<T, TStop>() : null)
        : null;

    /// <summary>Sets the render layer of the whole tree.</summary>
    public static void SetLayer(this SceneObject? root, int layer) =>
        root.OrNull()?.Tree().ForEach(member => member.RenderLayer = layer);
}
