namespace PimoPlayset.Rigs;

/// <summary>A voice-over and how loud it is.</summary>
public struct AudioClipWithVolume(SoundClip? audioClip, float volume = 1)
{
    public SoundClip? AudioClip { get; set; } = audioClip;

    public float Volume { readonly get; set => field = Maths.Clamp01(value); } = Maths.Clamp01(volume);
}
