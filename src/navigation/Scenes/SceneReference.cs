namespace PimoCore.Scenes;

/// <summary>A scene named by its GUID; everything else is looked up in the <see cref="SceneMap"/>.</summary>
public record struct SceneReference
{
    [Stored] private string? m_Guid;

    public SceneReference(string? guid) => Guid = guid;

    /// <summary>Null for the empty reference.</summary>
    public string? Guid
    {
        readonly get => m_Guid;
        set => m_Guid = value == "" ? null : value;
    }

    public readonly bool IsEmpty => m_Guid is null;

    public readonly string? AssetBundleName => SceneMap.GetAssetBundleName(m_Guid);

    public readonly string? AssetPath => SceneMap.GetAssetPath(m_Guid);

    public readonly string? ScenePath => SceneMap.GetScenePath(m_Guid);

    public override readonly string ToString() => m_Guid ?? "";
}
