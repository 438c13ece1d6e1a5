using PimoCore.Resources;

namespace PimoLocalization;

/// <summary>
/// An asset that exists once for each language. As a plain reference it stands for the current locale's.
/// </summary>
public abstract class LocalizedResourceReferenceBase : DataAsset, IResourceReference
{
    [Stored] internal List<string?> m_Guids = [];
    [Stored] internal List<string> m_Identifiers = [];

    private readonly Dictionary<string, Info> m_Dictionary = [];

    public string?[] Guids => [.. m_Guids];

    public string[] Identifiers => [.. m_Identifiers];

    public string? Guid => GetInfo(Locale.Current).Guid;

    public string? AssetBundleName => ResourceMap.GetAssetBundleName(Guid);

    public string? AssetPath => ResourceMap.GetAssetPath(Guid);

    public string? ResourcePath => ResourceMap.GetResourcePath(Guid);

    public virtual Type GetResourceType() => typeof(EngineObject);

    /// <summary>Names a language's asset, in place of any named before.</summary>
    public void Add(string identifier, string? guid)
    {
        m_Identifiers.Add(identifier);
        m_Guids.Add(guid);
        m_Dictionary[identifier] = new Info(identifier, guid);
    }

    /// <summary>Lists the default languages, all without an asset.</summary>
    public void Reset()
    {
        m_Identifiers = [.. Language.DefaultLanguages.Select(language => language.Identifier)];
        m_Guids = [.. new string?[m_Identifiers.Count]];
        OnLoaded();
    }

    public Info GetInfo(string? identifier) =>
        string.IsNullOrEmpty(identifier) ? default : m_Dictionary.GetValueOrDefault(identifier);

    public Info GetInfo(Language language) => GetInfo(language.Identifier);

    /// <summary>The entry of the first preferred language that has an asset.</summary>
    public Info GetInfo(Locale locale) =>
        (locale.PreferredLanguages ?? []).Select(GetInfo).FirstOrDefault(info => info.IsValid);

    public ResourceReference? GetResourceReference(string? identifier) => GetResourceReference(GetInfo(identifier));

    public ResourceReference? GetResourceReference(Language language) => GetResourceReference(GetInfo(language));

    public ResourceReference? GetResourceReference(Locale locale) => GetResourceReference(GetInfo(locale));

    public ResourceReference? GetResourceReference(Info info)
    {
        if (info.IsValid && !info.ResourceReference.IsAlive())
        {
            m_Dictionary[info.Identifier!] = info = info with { ResourceReference = new() { Guid = info.Guid } };
        }

        return info.ResourceReference;
    }

    protected override void OnLoaded()
    {
        m_Dictionary.Clear();
        foreach (var (identifier, guid) in m_Identifiers.Zip(m_Guids))
        {
            // A blank line of the list names no language.
            if (identifier is not null)
            {
                m_Dictionary[identifier] = new Info(identifier, guid);
            }
        }
    }

    /// <summary>One language's entry; its reference is made on first need.</summary>
    public readonly record struct Info(string? Identifier, string? Guid, ResourceReference? ResourceReference = null)
    {
        public bool IsValid => !string.IsNullOrEmpty(Identifier) && !string.IsNullOrEmpty(Guid);
    }
}
