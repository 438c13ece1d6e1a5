namespace PimoCore;

/// <summary>An entry of an <see cref="AssetMap{TValue}"/>.</summary>
public interface IAssetMapValue
{
    string? AssetPath { get; }

    string? Guid { get; }
}

/// <summary>
/// A baked table of assets. Paths and GUIDs share one index, so all of them must differ; an unknown key gives the empty
/// value, and so does a null one unless the map refuses it.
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

    /// <summary>Whether a null key is the caller's mistake rather than a key that finds nothing.</summary>
    protected virtual bool RefusesNullKeys => false;

    public TValue ValueForGuid(string? guid) => Find(guid);

    public TValue ValueForAssetPath(string? assetPath) => Find(assetPath);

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

    private TValue Find(string? key)
    {
        if (key is null)
        {
            return RefusesNullKeys ? throw new ArgumentNullException(nameof(key)) : default;
        }

        return key.Length > 0 && m_Indexes.TryGetValue(key, out var index) ? m_Values[index] : default;
    }
}
