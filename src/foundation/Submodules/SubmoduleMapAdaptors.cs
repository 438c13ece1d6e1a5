/*
 * Answers questions about modules from the baked list in SubmoduleMap, whose static methods
 * forward here. Lookups by type go through Find, which matches the marker's full name, and the
 * name and folder getters then read one field of the element found. Going from an element back to
 * a type is the work of Resolve. The editor class has the same methods but throws from them.
 */
using PimoUtils;

namespace PimoCore.Submodules;

/// <summary>Answers from the baked map.</summary>
public static class SubmoduleMapPlayerAdaptor
{
    /// <summary>
    /// One slot for each element, in the order of the list; the slot is null where the stored name
    /// leads to no type.
    /// </summary>
    public static Type?[] SubmoduleTypes => Array.ConvertAll(SubmoduleMap.Instance.Elements, Resolve);

    public static bool Contains(Type type) => Find(type) is not null;

    public static bool Contains<T>() => Contains(typeof(T));

    public static string? GetSubmoduleName(Type type) => Find(type)?.SubmoduleName;

    public static string? GetSubmoduleName<T>() => GetSubmoduleName(typeof(T));

    public static string? GetSubmodulePath(Type type) => Find(type)?.SubmodulePath;

    public static string? GetSubmodulePath<T>() => GetSubmodulePath(typeof(T));

    /// <summary>Beside the folder of the content that ships with the app.</summary>
    public static string? GetAbsoluteSubmodulePath(Type type) => GetSubmodulePath(type) is { } path
        ? Path.GetFullPath(Path.Combine(AssetBundle.ShippedFolder, "..", path))
        : null;

    public static string? GetAbsoluteSubmodulePath<T>() => GetAbsoluteSubmodulePath(typeof(T));

    /// <summary>
    /// The order of the list decides when folders nest: with "A" listed before "A/B", the path
    /// "A/B/x" gives the marker of "A". Case counts in the comparison.
    /// </summary>
    public static Type? GetSubmoduleType(string path) => Resolve(Array.Find(
        SubmoduleMap.Instance.Elements, element => path.StartsWith(element.SubmodulePath, StringComparison.Ordinal)));

    /// <summary>
    /// Compares the exact full name, namespace included, since several markers share the short name
    /// SubmoduleInfo. A type derived from a marker does not match.
    /// </summary>
    private static SubmoduleMapElement? Find(Type type) =>
        Array.Find(SubmoduleMap.Instance.Elements, element => element.SubmoduleType == type.FullName);

    /// <summary>
    /// Accepts null so that GetSubmoduleType can pass on a search that found nothing.
    /// </summary>
    private static Type? Resolve(SubmoduleMapElement? element) => TypeUtil.GetType(element?.SubmoduleType);
}

/// <summary>Would answer from an authoring tool's project. The app has none, so it refuses everything.</summary>
public static class SubmoduleMapEditorAdaptor
{
    public static Type?[] SubmoduleTypes => throw new InvalidOperationException();

    public static bool Contains(Type type) => throw new InvalidOperationException();

    /// <summary>
    /// Throws as well, through the overload that takes a Type.
    /// </summary>
    public static bool Contains<T>() => Contains(typeof(T));

    public static string? GetSubmoduleName(Type type) => throw new InvalidOperationException();

    public static string? GetSubmoduleName<T>() => GetSubmoduleName(typeof(T));

    public static string? GetSubmodulePath(Type type) => throw new InvalidOperationException();

    public static string? GetSubmodulePath<T>() => GetSubmodulePath(typeof(T));

    public static string? GetAbsoluteSubmodulePath(Type type) => throw new InvalidOperationException();

    public static string? GetAbsoluteSubmodulePath<T>() => GetAbsoluteSubmodulePath(typeof(T));

    public static Type? GetSubmoduleType(string path) => throw new InvalidOperationException();
}
