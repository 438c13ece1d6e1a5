using PimoCore.Resources;

namespace PimoPlix.Utils.Resource;

/// <summary>Makes a GUID loadable.</summary>
public static class ResourceReferenceGuidUtil
{
    public static ResourceReference GetResourceReference(string? guid) => new() { Guid = guid };
}

/// <summary>Marks a text as the GUID of an asset of some type.</summary>
public sealed class ResourceReferenceGuidAttribute(Type type, bool useCustomDrawer = true)
    : PimoUtils.InspectorAttribute
{
    public Type Type { get; } = type;

    public bool UseCustomDrawer { get; } = useCustomDrawer;
}
