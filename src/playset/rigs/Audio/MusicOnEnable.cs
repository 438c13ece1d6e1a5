/*
 * Enabling starts a routine that waits for MusicManager's switch and then registers this component
 * as the proximity point of its sound. From then on MusicManager asks EvaluateVolume for the
 * loudness at each update. Disabling mutes or pauses the player and keeps it for the next
 * enabling; with neither option set, it stops the sound and lets the player go.
 */
using PimoAudio;
using PimoPlayset.Core;

namespace PimoPlayset.Audio;

/// <summary>Plays a lasting sound at a place in the scene for as long as it is enabled.</summary>
public sealed class MusicOnEnable : Component, ISignedAudioProximityPoint
{
    [Stored] internal bool m_MuteOnDisable;
    [Stored] internal bool m_PauseOnDisable;

    [Stored] public SceneObject? Audio { get; internal set; }

    [Stored] public Moveable? Moveable { get => field.OrNull(); internal set; }

    [Stored] public float AudioRolloffDistance { get; internal set; }

    /// <summary>Whether the curve runs from -1, for a view left of the sound, to 1; otherwise from 0.</summary>
    [Stored] public bool IsAsymmetricCurve { get; internal set; }

    [Stored] public KeyCurve RolloffCurve { get; internal set; } = KeyCurve.Eased((0, 1), (1, 0));

    [Stored] public float Volume { get; set => field = Maths.Clamp01(value); } = 1;

    public AudioPlayer? AudioPlayer { get => field.OrNull(); private set; }

    /// <summary>
    /// MusicManager goes on mixing a muted player and would pull its volume up again, hence the 0
    /// for an inactive object. It also passes a signed offset, whose sign is dropped unless the
    /// curve is asymmetric.
    /// </summary>
    public float EvaluateVolume(float position) => m_MuteOnDisable && !SceneObject.IsActive
        ? 0
        : AudioProximityPoint.Evaluate(this, IsAsymmetricCurve ? position : MathF.Abs(position));

    public void PlayAudio(SceneObject? sound)
    {
        if (AudioPlayer is not { } kept)
        {
            AudioPlayer = MusicManager.Instance?.PlayMusic(sound, this);
            return;
        }

        if (m_MuteOnDisable)
        {
            // Just a starting value: the next mix eases it towards the evaluated volume and caps
            // it at MasterVolume.
            kept.Volume = 1;
        }

        if (m_PauseOnDisable)
        {
            kept.Source.Play();
        }
    }

    public void StopAudio()
    {
        if (AudioPlayer is not { } player)
        {
            return;
        }

        if (m_MuteOnDisable)
        {
            player.Volume = 0;
        }

        if (m_PauseOnDisable)
        {
            player.Source.Pause();
        }

        if (!m_MuteOnDisable && !m_PauseOnDisable)
        {
            MusicManager.Instance?.StopMusic(this);
            // Cleared so that the next PlayAudio asks MusicManager for a new player instead of
            // resuming this one.
            AudioPlayer = null;
        }
    }

    public IEnumerator PlayAudioWhenReady()
    {
        while (Enabled && !MusicManager.IsEnabled)
        {
            yield return null;
        }

        // Asked again because the wait also ends when the component is disabled.
        if (Enabled)
        {
            PlayAudio(Audio);
        }
    }

    protected override void OnEnabled() => StartRoutine(PlayAudioWhenReady());

    protected override void OnDisabled() => StopAudio();
}
