/*
 * Maps screen types to the guids of their templates. The stored rows name their types as text;
 * Index resolves those names on first use, and the lookups share the dictionary it returns. They
 * differ in how much they check: HasViewPrefabForType only wants a guid that is not empty, while
 * GetViewPrefabForType also wants it in the resource map. UpdateViewReferences rebuilds the rows
 * from the types marked with the attribute.
 */
using PimoCore.Resources;

namespace PimoStore;

/// <summary>Marks a screen type that the view table must list.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ReferenceableViewAttribute(bool isOptional = false) : Attribute
{
    public bool IsOptional { get; } = isOptional;
}

/// <summary>A row of the view table.</summary>
public record struct ViewReference
{
    public ViewReference(Type type, string? resourceGuid) =>
        (ResourceGuid, AssemblyQualifiedName) = (resourceGuid, NameOf(type));

    [Stored] public string? ResourceGuid { get; init; }

    [Stored] public string AssemblyQualifiedName { get; init; }

    /// <summary>
    /// UpdateViewReferences compares this text with the stored rows for equality. Were its form to
    /// change, the stored rows would no longer match and would be replaced by rows without a guid.
    /// </summary>
    internal static string NameOf(Type type) => $"{type.FullName}, {TypeRegistry.ModuleName}";
}

/// <summary>The view table: which template each type of screen is made from.</summary>
public sealed class StoreViewsPrefs
{
    [Stored] internal List<ViewReference> m_ViewReferences = [];
    [Stored] internal List<string> m_PrefabSearchLocations = [];

    public IReadOnlyList<ViewReference> ViewReferences => m_ViewReferences;

    /// <summary>For authoring tools; it cannot be changed at play.</summary>
    public IReadOnlyList<string> PrefabSearchLocations { get => m_PrefabSearchLocations; set { } }

    public IReadOnlyDictionary<Type, string?> ViewResourceGuidDict => field ??= Index();

    public ResourceReference? GetViewPrefabForType(Type type)
    {
        // A type without a row gives null and no log line; a row whose guid is empty or not in the
        // resource map gives null and an error.
        if (!ViewResourceGuidDict.TryGetValue(type, out var guid))
        {
            return null;
        }

        if (!string.IsNullOrEmpty(guid) && ResourceMap.Contains(guid))
        {
            return new ResourceReference { Guid = guid };
        }

        Log.Error(
            string.IsNullOrEmpty(guid)
                ? $"Could not get prefab for type {type.Name}. Make sure a prefab is set in StorePrefs"
                : $"Could not get find prefab guid for type {type.Name} in resource map. "
                    + "Make sure you update the resource map",
            StoreContext.Store);
        return null;
    }

    /// <summary>
    /// Does not consult the resource map, so the guid may be one that GetViewPrefabForType would
    /// refuse. The error is for a missing row only; a row without a guid returns its empty value
    /// unlogged.
    /// </summary>
    public string? GetViewGuidForType(Type type)
    {
        if (!ViewResourceGuidDict.TryGetValue(type, out var guid))
        {
            Log.Error(
                $"Could not guid for type {type.Name}. Make sure a prefab is set in StorePrefs", StoreContext.Store);
        }

        return guid;
    }

    public bool HasViewPrefabForType(Type type) => !string.IsNullOrEmpty(ViewResourceGuidDict.GetValueOrDefault(type));

    /// <summary>Leaves a row for each marked screen type and no other. A new row has no template yet.</summary>
    public void UpdateViewReferences() => m_ViewReferences =
    [
        .. ReflectionHelpers.GetTypesWithAttribute<ReferenceableViewAttribute>(TypeRegistry.Assemblies)
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .SelectMany(type => m_ViewReferences.Where(row => row.AssemblyQualifiedName == ViewReference.NameOf(type))
                .DefaultIfEmpty(new ViewReference(type, null))),
    ];

    /// <summary>
    /// A row whose type cannot be found is left out with a warning, and the other rows still count.
    /// </summary>
    private Dictionary<Type, string?> Index()
    {
        Dictionary<Type, string?> guids = [];
        foreach (var row in m_ViewReferences)
        {
            if (TypeRegistry.Find(row.AssemblyQualifiedName) is { } type)
            {
                // The first of two rows for one type wins; Add would throw on the second.
                guids.TryAdd(type, row.ResourceGuid);
            }
            else
            {
                Log.Warning($"Could not find type for name {row.AssemblyQualifiedName}", StoreContext.Store);
            }
        }

        return guids;
    }
}
