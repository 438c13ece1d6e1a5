namespace PimoCore;

/// <summary>An entry of an <see cref="AssetMap{TValue}"/>.</summary>
public interface IAssetMapValue
{
    string? AssetPath { get; }

    string? Guid { get; }
}

/// <summary>
/// A baked table of assets. Paths and GUIDs share one index, so all of them must differ; an unknown key gives the empty
/// value.
/// </summary>
public abstract class AssetMap<TValue> : DataAsset where TValue : struct, IAssetMapValue
{
    [Stored] private TValue[] m_Values = [];
    private Dictionary<string, int> m_Indexes = [];

    public TValue[] Values
    {
        get => m_Values;
        set
        {
            m_Values = value;
            OnLoaded();
        }
    }

    public TValue ValueForGuid(string? guid) =>
        !string.IsNullOrEmpty(guid) && m_Indexes.TryGetValue(guid, out var index) ? m_Values[index] : default;

    public TValue ValueForAssetPath(string? assetPath) => ValueForGuid(assetPath);

    public bool HasValueForGuid(string? guid) => !string.IsNullOrEmpty(ValueForGuid(guid).Guid);

    public bool HasValueForAssetPath(string? assetPath) => HasValueForGuid(assetPath);

    public void Reset() => Values = [];

    protected override void OnLoaded()
    {
        m_Indexes = [];
        foreach (var (index, value) in m_Values.Index())
        {
            m_Indexes.Add(value.AssetPath!, index);
            m_Indexes.Add(value.Guid!, index);
        }
    }
}
