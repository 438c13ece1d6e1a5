namespace PimoAudio;

/// <summary>What a name in an <see cref="AudioSet"/> stands for: one element or a collection of them.</summary>
internal interface IAudioSetSound
{
    bool IsPlaying { get; }

    AudioPlayer? Play();

    void Stop();

    AudioPlayer? FadeIn(float duration);

    void FadeOut(float duration);
}

/// <summary>Plays the sounds at and below its object by their objects' names. An unknown name is silent.</summary>
public sealed class AudioSet : Component
{
    private Dictionary<string, SceneObject>? m_TransformsByName;

    /// <summary>Gathered once: what is inactive at the first look-up, or added later, is never found.</summary>
    public IReadOnlyDictionary<string, SceneObject> TransformsByName => m_TransformsByName ??=
        FindAllBelow<AudioSetElement>()
            .DistinctBy(element => element.Name)
            .ToDictionary(element => element.Name, element => element.Transform);

    public AudioPlayer? Play(string? name) => SoundByName(name)?.Play();

    public void Stop(string? name) => SoundByName(name)?.Stop();

    public AudioPlayer? FadeIn(string? name, float duration) => SoundByName(name)?.FadeIn(duration);

    public void FadeOut(string? name, float duration) => SoundByName(name)?.FadeOut(duration);

    public bool IsPlaying(string? name) => SoundByName(name) is { IsPlaying: true };

    public AudioSetElementCollection? CollectionByName(string? name) =>
        TransformByName(name)?.Get<AudioSetElementCollection>();

    public AudioSetElement? ElementByName(string? name) => TransformByName(name)?.Get<AudioSetElement>();

    public SceneObject? TransformByName(string? name) =>
        name is null ? null : TransformsByName.GetValueOrDefault(name).OrNull();

    private IAudioSetSound? SoundByName(string? name) => (IAudioSetSound?)CollectionByName(name) ?? ElementByName(name);
}
