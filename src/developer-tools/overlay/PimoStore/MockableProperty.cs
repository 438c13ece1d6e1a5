/*
 * Pairs a marked property with an index into the presets of the property's type. The index belongs
 * to this property alone, so two properties of the same type can be filled from different presets.
 */
using System.Reflection;

namespace PimoStore;

/// <summary>One marked property of a mock, and the preset that it is filled from.</summary>
public sealed class MockableProperty(Type type, PropertyInfo property, int selectedPresetIndex)
{
    public Type Type => type;

    public string PropertyName => property.Name;

    public Type PropertyType => property.PropertyType;

    public string PropertyLabel =>
        property.GetCustomAttribute<MockableAttribute>()?.DisplayLabel is { Length: > 0 } label ? label : PropertyName;

    public int SelectedValueIndex
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                OnSelectedValueChangedAction?.Invoke(value);
            }
        }
    } = selectedPresetIndex;

    public Action<int>? OnSelectedValueChangedAction { get; set; }

    internal DefaultValueProvider Presets => MockDefaultValueUtil.GetDefaultValueProvider(PropertyType);

    /// <summary>
    /// Goes back to what is selected for the property's type now, which can differ from the index
    /// given at construction.
    /// </summary>
    public void Reset() => SelectedValueIndex = Presets.SelectedIndex;
}
