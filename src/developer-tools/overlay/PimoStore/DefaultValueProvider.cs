/*
 * Holds the preset properties found for one type, in the order they were added, with a default and
 * a selected index into that list. MockDefaultValueUtil fills it, and popups listen to it to
 * follow the selection.
 */
using System.Reflection;

namespace PimoStore;

/// <summary>The presets of one type, and which of them is chosen.</summary>
public sealed class DefaultValueProvider(Type type, int defaultIndex)
{
    /// <summary>
    /// A preset's index is its place here, so options are only appended.
    /// </summary>
    private readonly List<PropertyInfo> m_Presets = [];

    public Type Type => type;

    public int DefaultIndex { get; set; } = defaultIndex;

    public int SelectedIndex
    {
        get;
        // Listeners hear only of real changes, and the new index is stored before they are called.
        // The starting value raises nothing.
        set
        {
            if (field != value)
            {
                field = value;
                OnSelectedDefaultValueChangedAction?.Invoke(value);
            }
        }
    } = defaultIndex;

    public Action<int>? OnSelectedDefaultValueChangedAction { get; set; }

    public string[] DefaultValueNames => [.. m_Presets.Select(preset => preset.Name)];

    public string[] DefaultValueLabels => [.. m_Presets.Select(LabelOf)];

    public PropertyInfo[] DefaultValues => [.. m_Presets];

    /// <summary>
    /// Null when the index lies outside the list, as index 0 does while there are no presets.
    /// </summary>
    public PropertyInfo? SelectedProperty => m_Presets.ElementAtOrDefault(SelectedIndex);

    public void AddOption(PropertyInfo property) => m_Presets.Add(property);

    /// <summary>-1 if no preset has that name.</summary>
    public int GetDefaultValueIndex(string defaultValueName) =>
        m_Presets.FindIndex(preset => preset.Name == defaultValueName);

    public void Reset() => SelectedIndex = DefaultIndex;

    private static string LabelOf(PropertyInfo preset) =>
        preset.GetCustomAttribute<DefaultValueAttribute>()?.DisplayLabel is { Length: > 0 } label ? label : preset.Name;
}
