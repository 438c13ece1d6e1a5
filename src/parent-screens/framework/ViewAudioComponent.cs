using PimoAudio;

namespace PimoStore;

/// <summary>Plays a sound for as long as its screen is shown.</summary>
public sealed class ViewAudioComponent : Component
{
    [Stored] internal SoundClip? m_AudioClip;
    [Stored] internal bool m_Loop = true;

    public AudioPlayer? AudioPlayer { get; private set; }

    protected override void OnCreated()
    {
        var listener = SceneObject.GetOrAdd<ViewListener>();
        listener.ViewDidAppearImpl = (_, _) => FadeIn();
        listener.ViewWillDisappearImpl = (_, _) =>
            AudioPlayer?.FadeVolume(VolumeFadeParameters.Current, 0, 0.5f, _ => Stop());
    }

    protected override void OnDestroyed() => Stop();

    private void FadeIn()
    {
        if (AudioPlayer is null && AudioManager.Instance?.Play(m_AudioClip) is { } player)
        {
            // Were it pooled when a short clip ends, the fade-out would silence somebody else's sound.
            (player.Source.Loop, player.DontPool, AudioPlayer) = (m_Loop, true, player);
        }

        AudioPlayer?.FadeVolume(0, 1, 1);
    }

    private void Stop()
    {
        if (AudioPlayer.OrNull() is { } player)
        {
            AudioPlayer = null;
            player.Stop();
            player.SceneObject.Destroy();
        }
    }
}
