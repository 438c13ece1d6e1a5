/*
 * Plays a state's sound from activation until deactivation or disabling, and registers this object
 * with the music manager as the point the sound comes from. Subclasses supply the player through
 * StartAudio. AudioPlayer is the shared state: a player may be borrowed from the pool or marked
 * DontPool, and only a borrowed one is given a completion callback and handed back.
 */
using PimoAudio;
using PimoPlayset.Audio;
using PimoPlayset.Core;

namespace PimoPlayset.Rigs.Behaviours;

/// <summary>Gives a state a sound, which the music manager fades with the rig's distance from the view.</summary>
public abstract class AudioBehaviour : RigBehaviour, IAudioProximityPoint
{
    [Stored] internal AudioProximityPoint m_ProximityAudio = new();

    public AudioPlayer? AudioPlayer { get => field.OrNull(); set; }

    public Moveable? Moveable => m_ProximityAudio.Moveable;

    public float AudioRolloffDistance => m_ProximityAudio.AudioRolloffDistance;

    public KeyCurve RolloffCurve => m_ProximityAudio.RolloffCurve;

    public float Volume
    {
        get => m_ProximityAudio.Volume;
        set => m_ProximityAudio.Volume = value;
    }

    public float EvaluateVolume(float position) => m_ProximityAudio.EvaluateVolume(position);

    public override void Activate() => PlayAudio();

    public override void Deactivate() => StopAudio();

    /// <summary>A sound begun while the music was off is handed over now, or it would carry everywhere.</summary>
    public override void UpdateBehaviour()
    {
        if (AudioPlayer is { IsPlaying: true } player
            && MusicManager.Instance is { } music
            && !music.AudioProximityPoints.ContainsKey(this))
        {
            music.PlayMusic(player, this);
        }
    }

    public void PlayAudio()
    {
        if (AudioPlayer is { IsPlaying: true })
        {
            return;
        }

        // A player assigned from outside, or a DontPool one that has run out, is started again
        // rather than replaced.
        if (AudioPlayer is { } kept)
        {
            kept.Source.Play();
        }
        else if ((AudioPlayer = StartAudio()) is { DontPool: false } borrowed)
        {
            // When the sound ends by itself, the callback drops the reference, so that the next
            // activation asks StartAudio for a new player.
            borrowed.PlaybackCompleteDelegate = Forget;
        }

        MusicManager.Instance?.PlayMusic(AudioPlayer, this);
    }

    public void StopAudio()
    {
        if (AudioPlayer is not { } player)
        {
            return;
        }

        player.Stop();
        // Before pooling, so that the player goes back without our callback. The local still holds
        // it once Forget has cleared the property.
        Forget(player);
        if (!player.DontPool)
        {
            AudioManager.Instance?.PoolAudioPlayer(player);
        }
    }

    protected static AudioPlayer? Play(SoundClip? clip, bool isLoop)
    {
        var player = AudioManager.Instance?.Play(clip);
        player?.Source.Loop = isLoop;
        return player;
    }

    protected abstract AudioPlayer? StartAudio();

    /// <summary>
    /// A later Deactivate then finds no player and does nothing.
    /// </summary>
    protected override void OnDisabled() => StopAudio();

    // A player that goes back to the pool will soon be playing somebody else's sound.
    private void Forget(AudioPlayer? player)
    {
        if (player is { DontPool: false })
        {
            player.PlaybackCompleteDelegate = null;
        }

        MusicManager.Instance?.RemoveProximityPoint(this);
        AudioPlayer = null;
    }
}
