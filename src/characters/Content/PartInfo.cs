using PimoPlix.Identifiers;
using PimoPlix.Utils.Resource;

namespace PimoPlix.Content;

/// <summary>An asset of the character content that records can name.</summary>
public interface IPlixResource : IIdentifiable;

/// <summary>A light asset that stands for a heavier one.</summary>
public interface IPlixResourceAlias : IPlixResource
{
    string? ResourceGuid { get; }
}

/// <summary>Something that a character can be built from.</summary>
public interface IPart : IIdentifiable
{
    string? TemplateGuid { get; }
}

/// <summary>Names a part without loading its template.</summary>
public sealed class PartInfo : IdentifierInfo, IPart, IPlixResourceAlias
{
    [Stored, ResourceReferenceGuid(typeof(SceneObject))] internal string? m_TemplateGuid;

    public string? TemplateGuid => m_TemplateGuid;

    public string? ResourceGuid => m_TemplateGuid;
}
