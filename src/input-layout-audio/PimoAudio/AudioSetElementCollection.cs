namespace PimoAudio;

/// <summary>Chooses which of the elements on its object answers each request.</summary>
public sealed class AudioSetElementCollection : Component, IAudioSetSound
{
    private AudioSetElement[]? m_Elements;

    public enum Modes
    {
        Cycle,
        RandomOnEnable,
        RandomOnPlay,
    }

    [Stored] public Modes Mode { get; set; }

    public int ElementIndex { get; set; }

    public AudioSetElement[] Elements => m_Elements ??= [.. GetAll<AudioSetElement>()];

    public bool IsPlaying => Array.Exists(Elements, element => element.IsPlaying);

    public AudioSetElement? CurrentElement => Elements.ElementAtOrDefault(ElementIndex);

    /// <summary>Reading it moves the choice on.</summary>
    public AudioSetElement? NextElement =>
        Choose(Elements.Length == 0 ? ElementIndex + 1 : (ElementIndex + 1) % Elements.Length);

    public AudioSetElement? RandomElement => Choose(RandomElementIndex);

    public int RandomElementIndex => Dice.Range(0, Elements.Length);

    public AudioSetElement? ElementToPlay => Mode switch
    {
        Modes.Cycle => NextElement,
        Modes.RandomOnPlay => RandomElement,
        _ => CurrentElement,
    };

    public AudioPlayer? Play() => ElementToPlay?.Play();

    public AudioPlayer? FadeIn(float duration) => ElementToPlay?.FadeIn(duration);

    /// <summary>Only the current element fades.</summary>
    public void FadeOut(float duration) => CurrentElement?.FadeOut(duration);

    public void Stop() => Array.ForEach(Elements, element => element.Stop());

    public void PlayCallback() => Play();

    public void FadeInCallback(float duration) => FadeIn(duration);

    protected override void OnEnabled() => ElementIndex = RandomElementIndex;

    private AudioSetElement? Choose(int index)
    {
        ElementIndex = index;
        return CurrentElement;
    }
}
