/*
 * Disabling arms the component, and the next enabling spends that on a single call to AudioUtil,
 * provided the static IsEnabled is on.
 */
using PimoAudio;

namespace PimoPlayset.Audio;

/// <summary>Plays a sound each time its object comes back on; the first enabling is silent.</summary>
public sealed class AudioOnEnable : Component
{
    public static bool IsEnabled { get; set; }

    [Stored] public SceneObject? Audio { get; internal set; }

    [Stored] public bool StopOnDisable { get; internal set; }

    public bool IsArmed { get; private set; }

    public AudioPlayer? AudioPlayer { get => field.OrNull(); private set; }

    public void PlayAudio(SceneObject? sound)
    {
        if (IsEnabled && IsArmed)
        {
            // Spent even when the sound yields no player, so further calls do nothing until the
            // next disabling.
            IsArmed = false;
            AudioPlayer = AudioUtil.PlayAudio(sound);
        }
    }

    protected override void OnEnabled() => PlayAudio(Audio);

    protected override void OnDisabled()
    {
        if (StopOnDisable)
        {
            AudioPlayer?.Stop();
        }

        IsArmed = true;
    }
}
