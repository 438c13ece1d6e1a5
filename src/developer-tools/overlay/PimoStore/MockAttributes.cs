namespace PimoStore;

/// <summary>Marks a public static property as a preset of its type.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class DefaultValueAttribute(string displayLabel = "", bool isPreselected = false) : Attribute
{
    public bool IsPreselected { get; } = isPreselected;

    public string DisplayLabel { get; } = displayLabel;
}

/// <summary>Names a mock for tools, or marks a property of one as filled from the presets of its type.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Property)]
public sealed class MockableAttribute(string displayLabel = "", string categoryName = "") : Attribute
{
    public string DisplayLabel { get; } = displayLabel;

    public string CategoryName { get; } = categoryName;
}

/// <summary>Labels a member of a mock, for tools.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class MockPresetAttribute(string displayLabel = "") : Attribute
{
    public string DisplayLabel { get; } = displayLabel;
}
