namespace PimoPlix.Utils;

/// <summary>Searches that stop at the boundary of a character, a part or a piece.</summary>
public static class ComponentExtensions
{
    public static T? GetComponentInParent<T>(this Component? comp, bool includeInactive = false)
        where T : class => FindUpward<T>(comp.OrNull()?.SceneObject, includeInactive);

    /// <summary>The nearest on this object or above it, looking no higher than the first that has a stop.</summary>
    public static T? GetComponentInParentUntil<T, TStop>(this Component? comp)
        where T : class
        where TStop : class => comp.OrNull()?.SceneObject.GetComponentInParentUntil<T, TStop>();

    public static T? GetComponentInChildrenUntilAnother<T, TOwner>(this TOwner? owner, bool includeInactive = false)
        where T : class
        where TOwner : Component =>
        owner.GetComponentsInChildrenUntilAnother<T, TOwner>(includeInactive).FirstOrDefault();

    /// <summary>Those at or below the owner that have no other owner between them and it.</summary>
    public static List<T> GetComponentsInChildrenUntilAnother<T, TOwner>(
        this TOwner? owner, bool includeInactive = false)
        where T : class
        where TOwner : Component => owner.OrNull()?.FindAllBelow<T>(includeInactive)
        .FindAll(found => (found as Component).GetComponentInParent<TOwner>(includeInactive) == owner) ?? [];

    public static T? GetOrAddComponent<T>(this Component? comp)
        where T : Component, new() => comp.OrNull()?.SceneObject.GetOrAdd<T>();

    private static T? FindUpward<T>(SceneObject? start, bool includeInactive)
        where T : class => includeInactive || start is null or { IsActive: true }
        ? start?.FindAbove<T>()
        : FindUpward<T>(start.Parent, includeInactive);
}
