using Newtonsoft.Json.Serialization;

namespace PimoUtils;

/// <summary>Names members and dictionary keys in snake_case.</summary>
public class UnderscoreLowerCasePropertyNameContractResolver : DefaultContractResolver
{
    protected override string ResolvePropertyName(string propertyName) => propertyName.PascalToUnderscoreCase();
}

/// <summary>Names members and dictionary keys in PascalCase.</summary>
public class PascalCasePropertyNameContractResolver : DefaultContractResolver
{
    protected override string ResolvePropertyName(string propertyName) => propertyName.UnderscoreWordsToPascalCase();
}
