/*
 * Registry of presets, keyed by the type they produce. The first request for a type scans the
 * static properties of the registered assemblies for marked ones and keeps the resulting
 * DefaultValueProvider, so later requests cost a lookup. Create reads the getter of the selected
 * or named preset, and SetDefaultValue changes the selection, which the developer pages share with
 * the mocks.
 */
using System.Reflection;

namespace PimoStore;

/// <summary>Finds the presets of each type and makes the chosen one. Nothing of the choice outlasts the run.</summary>
public static class MockDefaultValueUtil
{
    public static Dictionary<Type, DefaultValueProvider> DefaultValueProviders { get; } = [];

    /// <summary>
    /// Raised by SetDefaultValue alone, even when the index stays the same. A reset or a direct
    /// change of a provider's SelectedIndex is heard only by that provider's own listeners.
    /// </summary>
    public static Action<Type, int>? OnDefaultValueChanged { get; set; }

    public static DefaultValueProvider GetDefaultValueProvider<T>() => GetDefaultValueProvider(typeof(T));

    public static DefaultValueProvider GetDefaultValueProvider(Type type)
    {
        ParseDefaultValues(type);
        return DefaultValueProviders[type];
    }

    /// <summary>Of several preselected presets the last one found wins.</summary>
    public static void ParseDefaultValues(Type type)
    {
        if (DefaultValueProviders.ContainsKey(type))
        {
            return;
        }

        // Stored before the scan, so a type without presets also gets an entry, an empty one, and
        // is not scanned again.
        var provider = DefaultValueProviders[type] = new DefaultValueProvider(type, 0);
        foreach (var property in StaticProperties().Where(property => property.PropertyType == type))
        {
            if (property.GetCustomAttribute<DefaultValueAttribute>() is { } marker)
            {
                provider.AddOption(property);
                if (marker.IsPreselected)
                {
                    // The preset just added is the last, so its index is the count less one: the
                    // third gets index 2. Default and selection move together, so Reset returns
                    // here.
                    provider.SelectedIndex = provider.DefaultIndex = provider.DefaultValues.Length - 1;
                }
            }
        }
    }

    /// <summary>Calls the chosen preset's getter anew; null if none is chosen.</summary>
    public static object? Create(Type type) => GetDefaultValueProvider(type).SelectedProperty?.GetValue(null);

    /// <summary>
    /// A missing or null preset gives the default of T, which for a value type is its zero value
    /// and not null.
    /// </summary>
    public static T? Create<T>() => Create(typeof(T)) is T value ? value : default;

    public static object? Create(Type type, string defaultValueName) =>
        Array.Find(GetDefaultValueProvider(type).DefaultValues, preset => preset.Name == defaultValueName)
            ?.GetValue(null);

    public static int GetDefaultValueIndex<T>() => GetDefaultValueProvider<T>().SelectedIndex;

    public static void SetDefaultValue<T>(int index)
    {
        GetDefaultValueProvider<T>().SelectedIndex = index;
        OnDefaultValueChanged?.Invoke(typeof(T), index);
    }

    public static void SetDefaultValue<T>(string defaultValueName)
    {
        // An unknown name gives -1, which fails the pattern and leaves the selection alone.
        if (GetDefaultValueProvider<T>().GetDefaultValueIndex(defaultValueName) is >= 0 and var index)
        {
            SetDefaultValue<T>(index);
        }
    }

    /// <summary>
    /// Goes through a copy, because a listener that asks for a type not seen before adds to the
    /// dictionary during the loop.
    /// </summary>
    public static void ResetAllDefaultValueProviders() =>
        DefaultValueProviders.Values.ToList().ForEach(provider => provider.Reset());

    // The same order on every launch, because a preset's index is its place in it.
    private static IEnumerable<PropertyInfo> StaticProperties() => TypeRegistry.Assemblies
        .OrderBy(assembly => assembly.FullName, StringComparer.Ordinal)
        .SelectMany(assembly => assembly.GetTypes().OrderBy(type => type.MetadataToken))
        .SelectMany(type => type
            .GetProperties(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly)
            .OrderBy(property => property.MetadataToken));
}
