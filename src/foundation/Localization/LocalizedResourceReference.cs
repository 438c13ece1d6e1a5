namespace PimoLocalization;

/// <summary>
/// Loads the variant for one language, or the best for a locale: the current one unless another is given.
/// </summary>
public abstract class LocalizedResourceReference<T> : LocalizedResourceReferenceBase where T : EngineObject
{
    public override Type GetResourceType() => typeof(T);

    public LocalizedResourceReferenceLoaderRequest<T> Load() => Load(Locale.Current);

    public LocalizedResourceReferenceLoaderRequest<T> Load(Language language) => Load(language.Identifier);

    public LocalizedResourceReferenceLoaderRequest<T> Load(Locale locale) => Load(GetInfo(locale).Identifier);

    public LocalizedResourceReferenceLoaderRequest<T> Load(string? identifier) =>
        new(GetResourceReference(identifier), async: false);

    public LocalizedResourceReferenceLoaderRequest<T> LoadAsync() => LoadAsync(Locale.Current);

    public LocalizedResourceReferenceLoaderRequest<T> LoadAsync(Language language) => LoadAsync(language.Identifier);

    public LocalizedResourceReferenceLoaderRequest<T> LoadAsync(Locale locale) => LoadAsync(GetInfo(locale).Identifier);

    public LocalizedResourceReferenceLoaderRequest<T> LoadAsync(string? identifier) =>
        new(GetResourceReference(identifier), async: true);
}

/// <summary>Any asset, by language.</summary>
public sealed class LocalizedResourceReference : LocalizedResourceReference<EngineObject>;

/// <summary>A sound, by language.</summary>
public sealed class LocalizedAudioClipReference : LocalizedResourceReference<SoundClip>;

/// <summary>A mesh, by language.</summary>
public sealed class LocalizedMeshReference : LocalizedResourceReference<Mesh>;

/// <summary>A template, by language.</summary>
public sealed class LocalizedPrefabReference : LocalizedResourceReference<SceneObject>;
