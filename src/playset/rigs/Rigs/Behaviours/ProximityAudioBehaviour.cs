using PimoAudio;
using PimoPlayset.Audio;

namespace PimoPlayset.Rigs.Behaviours;

/// <summary>Plays a sound object, or else a clip, during its state.</summary>
public sealed class ProximityAudioBehaviour : AudioBehaviour
{
    [Stored] internal bool m_IsLoop;

    [Stored] public SceneObject? AudioObject { get => field.OrNull(); set; }

    [Stored] public SoundClip? AudioClip { get => field.OrNull(); set; }

    /// <summary>Whether the behaviour's clip goes unused.</summary>
    public static bool DisableAudioClip(ProximityAudioBehaviour behaviour) => behaviour.AudioObject is not null;

    protected override AudioPlayer? StartAudio() =>
        DisableAudioClip(this) ? MusicManager.Instance?.PlayMusic(AudioObject, this) : Play(AudioClip, m_IsLoop);
}
