/*
 * Fills mock objects by reflection. A type is parsed at its first use into a MockableType, which
 * is kept and holds the choices. MockValues then looks up the preset name chosen for each marked
 * property and assigns what that preset's getter returns.
 */
using System.Reflection;

namespace PimoStore;

/// <summary>Fills the marked properties of mocks from the presets chosen for them.</summary>
public static class MockableTypeUtil
{
    public static Dictionary<Type, MockableType> MockableTypes { get; } = [];

    public static MockableType GetMockableType<T>() => GetMockableType(typeof(T));

    public static MockableType GetMockableType(Type type) =>
        MockableTypes.GetValueOrDefault(type) ?? ParseMockableType(type);

    /// <summary>Replaces what was known and chosen for the type.</summary>
    public static MockableType ParseMockableType(Type type)
    {
        var mockable = new MockableType(type);
        foreach (var property in MarkedProperties(type))
        {
            mockable.AddProperty(property.Name);
        }

        return MockableTypes[type] = mockable;
    }

    public static void SetMockedPropertyValue<T>(string propertyName, string defaultValueName) =>
        GetMockableType<T>().SetPropertyValue(propertyName, defaultValueName);

    /// <summary>
    /// Choices are looked up by the object's runtime type, so those set for a base class do not
    /// reach a mock of a derived one.
    /// </summary>
    public static void MockValues(object mock)
    {
        var mockable = GetMockableType(mock.GetType());
        foreach (var property in MarkedProperties(mock.GetType()))
        {
            // Without a chosen preset the property keeps the value that the mock already had.
            if (mockable.GetPropertyValueName(property.Name) is { Length: > 0 } preset)
            {
                // The getter runs for each mock filled. The property needs a setter, or this
                // throws.
                property.SetValue(mock, MockDefaultValueUtil.Create(property.PropertyType, preset));
            }
        }
    }

    public static void ResetAll() => MockableTypes.Values.ToList().ForEach(mockable => mockable.Reset());

    private static IEnumerable<PropertyInfo> MarkedProperties(Type type) => type
        .GetProperties(BindingFlags.Public | BindingFlags.Instance)
        .Where(property => Attribute.IsDefined(property, typeof(MockableAttribute)));
}
