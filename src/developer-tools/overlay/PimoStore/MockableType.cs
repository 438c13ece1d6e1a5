/*
 * Keeps, by property name, which preset each property of a mock type is to get. MockableTypeUtil
 * creates it and adds the properties, then reads the preset names back when it fills a mock.
 */
namespace PimoStore;

/// <summary>The marked properties of one mock type. A name that matches nothing changes nothing.</summary>
public sealed class MockableType(Type type)
{
    public Type Type => type;

    public Dictionary<string, MockableProperty> MockProperties { get; } = [];

    public void AddProperty(string propertyName)
    {
        if (Array.Find(type.GetProperties(), candidate => candidate.Name == propertyName) is { } property)
        {
            var chosen = MockDefaultValueUtil.GetDefaultValueProvider(property.PropertyType).SelectedIndex;
            // Adding a name again replaces its entry, and with it the earlier choice and its
            // listeners.
            MockProperties[propertyName] = new MockableProperty(type, property, chosen);
        }
    }

    public MockableProperty? GetProperty(string propertyName) => MockProperties.GetValueOrDefault(propertyName);

    /// <summary>
    /// Null for an unknown property and for an index without a preset, such as 0 when the type has
    /// none.
    /// </summary>
    public string? GetPropertyValueName(string propertyName) => GetProperty(propertyName) is { } property
        ? property.Presets.DefaultValueNames.ElementAtOrDefault(property.SelectedValueIndex)
        : null;

    public void SetPropertyValue(string propertyName, int valueIndex) =>
        GetProperty(propertyName)?.SelectedValueIndex = valueIndex;

    public void SetPropertyValue(string propertyName, string valueName)
    {
        // An unknown property gives null and an unknown preset -1; the pattern turns both away.
        if (GetProperty(propertyName)?.Presets.GetDefaultValueIndex(valueName) is int index and >= 0)
        {
            SetPropertyValue(propertyName, index);
        }
    }

    public void Reset() => MockProperties.Values.ToList().ForEach(property => property.Reset());
}
