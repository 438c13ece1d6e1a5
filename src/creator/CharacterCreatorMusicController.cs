/*
 * Fades the collection by its name through the AudioSet above it, which is looked up at first use
 * and then kept; without a set, neither fade does anything.
 */
using PimoAudio;

namespace PimoPlix.Creator;

/// <summary>Fades the creator's music in and out.</summary>
public sealed class CharacterCreatorMusicController : Component
{
    [Stored] internal AudioSetElementCollection? m_AudioCollection;
    [Stored] internal AudioSet? m_AudioSet;

    private AudioSet? AudioSet => m_AudioSet ??= m_AudioCollection?.FindAbove<AudioSet>();

    public void FadeIn(float fadeDuration) => AudioSet?.FadeIn(m_AudioCollection?.Name, fadeDuration);

    public void FadeOut(float fadeDuration) => AudioSet?.FadeOut(m_AudioCollection?.Name, fadeDuration);
}
