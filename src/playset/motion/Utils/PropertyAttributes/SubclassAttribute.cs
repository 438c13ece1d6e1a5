namespace PimoPlayset.Utils.PropertyAttributes;

/// <summary>
/// Marks a string setting as the serialized name of a type derived from a base, and converts such names.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SubclassAttribute(Type baseType, bool useNamespaces = false, bool useFirstLetters = false)
    : Attribute
{
    private const string Module = $"{TypeRegistry.ModuleName}, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    public Type BaseType { get; set; } = baseType;

    public bool IsUsingNamespaces { get; set; } = useNamespaces;

    public bool IsUsingFirstLetters { get; set; } = useFirstLetters;

    /// <summary>Empty for no type. These names are compared as plain strings, so only this may make them.</summary>
    public static string GetSerializedName(Type? type) => type is null ? "" : $"{type.FullName}, {Module}";

    /// <summary>Takes a serialized name or a bare full name.</summary>
    public static Type? GetKeyType(string? key) => TypeRegistry.Find(key);
}
