namespace PimoApp.Content;

/// <summary>A content that is linked into a build dedicated to it.</summary>
public sealed record SkinnyAlias(string ContentName, string ContentPath, string LinkPath);

/// <summary>The build tools' list of linked contents.</summary>
public sealed class SkinnyAliases : DataAsset
{
    public const string AssetPath = "Assets/Project/Resources/SkinnyAliases.asset";

    [Stored] internal string m_SearchFilter = "";
    [Stored] internal string m_ModuleLinkPath = "";
    [Stored] internal List<SkinnyAlias>? m_AllSkinnyAliases;

    public static SkinnyAliases? Instance => Resources.Load<SkinnyAliases>(Path.GetFileNameWithoutExtension(AssetPath));

    public string SearchFilter => m_SearchFilter;

    public string ModuleLinkPath => m_ModuleLinkPath;

    /// <summary>A copy.</summary>
    public List<SkinnyAlias>? AllSkinnyAliases => m_AllSkinnyAliases?.ToList();
}
