namespace Glenmo.Content.Creator;

/// <summary>Makes the assets that records name. An identifier is a readable path, such as "hair/afro".</summary>
internal static class Identity
{
    public static T Of<T>(string identifier)
        where T : IdentifierInfo, new() => new() { Name = identifier, m_Identifier = identifier };

    public static PartInfo OfPart(string identifier)
    {
        var info = Of<PartInfo>(identifier);
        info.m_TemplateGuid = StableId.Of($"template of {identifier}");
        return info;
    }
}
