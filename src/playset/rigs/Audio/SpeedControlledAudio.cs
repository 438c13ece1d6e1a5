/*
 * On each update, maps Speed onto the volume and pitch ranges and moves the player a share of the
 * way there. The player is made when AudioPlayer is first read, and one that has been destroyed is
 * replaced on a later read. Subclasses choose what is followed through Position and Speed.
 */
using PimoAudio;
using PimoPlayset.Core;

namespace PimoPlayset.Audio;

/// <summary>A loop whose volume and pitch follow a speed, in world units a step.</summary>
public abstract class SpeedControlledAudio : Component
{
    [Stored] internal SceneObject? m_Audio;
    [Stored] internal float m_MinSpeed;
    [Stored] internal float m_MaxSpeed = 1;
    [Stored] internal float m_MinVolume;
    [Stored] internal float m_MaxVolume = 1;
    [Stored] internal float m_VolumeResponse = 0.3f;
    [Stored] internal float m_VolumeFalloffDistance;
    [Stored] internal Vector2 m_VolumeFalloffOrigin;
    [Stored] internal float m_MinPitch = 1;
    [Stored] internal float m_MaxPitch = 1;
    [Stored] internal float m_PitchResponse = 0.3f;

    private AudioPlayer? m_AudioPlayer;

    [Stored] public Rotatable? Rotatable { get => field.OrNull(); internal set; }

    /// <summary>The sound's own volume.</summary>
    public float BaseVolume { get; private set; }

    public AudioPlayer? AudioPlayer
    {
        get
        {
            // While there is nothing to play this stays null and is tried again at the next read,
            // so a sound can still start late.
            m_AudioPlayer ??= CreateAudioPlayer();
            return m_AudioPlayer is { IsDestroyed: true } ? m_AudioPlayer = StartAudio() : m_AudioPlayer;
        }
    }

    /// <summary>Null while there is nothing to follow.</summary>
    protected virtual Vector2? Position => Rotatable?.Position;

    protected virtual float Speed => Rotatable?.LinearVelocity.Length() ?? 0;

    public AudioPlayer? CreateAudioPlayer()
    {
        // Must come before the volume is set to 0: StartAudio records the player's volume as
        // BaseVolume, and a recorded 0 would keep the loop silent for good.
        var player = StartAudio();
        player?.Source.Loop = true;
        player?.Volume = 0;
        return player;
    }

    public void UpdateAudio()
    {
        // The player is read first, so the loop already runs, silently, while there is no position
        // to follow.
        if (AudioPlayer is not { } player || Position is not { } position)
        {
            return;
        }

        var pace = Maths.InverseLerp(m_MinSpeed, m_MaxSpeed, Speed);
        var falloff = AudioUtil.Falloff(position.X, m_VolumeFalloffOrigin, m_VolumeFalloffDistance);
        // With the default ranges, a speed of 0.5, a BaseVolume of 0.8 and no falloff, the target
        // is 0.4. A response of 0.3 then brings a silent player to 0.12 in the first update.
        var volume = BaseVolume * Maths.Lerp(m_MinVolume, m_MaxVolume, pace) * falloff;
        player.Volume += m_VolumeResponse * (volume - player.Volume);
        player.Source.Pitch += m_PitchResponse * (Maths.Lerp(m_MinPitch, m_MaxPitch, pace) - player.Source.Pitch);
    }

    protected override void OnUpdate() => UpdateAudio();

    /// <summary>
    /// Uses the field because the property's getter could start a sound here just to have it
    /// stopped.
    /// </summary>
    protected override void OnDestroyed() => m_AudioPlayer.OrNull()?.Stop();

    private AudioPlayer? StartAudio()
    {
        var player = AudioUtil.PlayAudio(m_Audio);
        BaseVolume = player?.Volume ?? 0;
        return player;
    }
}

/// <summary>The sound of something that spins.</summary>
public sealed class RotationControlledAudio : SpeedControlledAudio;

/// <summary>The sound of something that travels, spins, or both.</summary>
public sealed class MotionControlledAudio : SpeedControlledAudio
{
    [Stored] public Moveable? Moveable { get => field.OrNull(); internal set; }

    protected override Vector2? Position => Moveable?.Position ?? base.Position;

    /// <summary>
    /// The two speeds add up: travelling at 2 with a Rotatable that reports 1 counts as 3, and a
    /// missing part counts as 0.
    /// </summary>
    protected override float Speed => (Moveable?.Velocity.Length() ?? 0) + base.Speed;
}
