/*
 * Keeps a table from proximity points to players and, on every update, eases volume and pitch
 * towards targets worked out from the point. PlayMusic enters a player at volume 0, so that it
 * rises from silence, and StopMusic removes and stops it. MasterVolume caps the result; it starts
 * at 0, so nothing is heard until FadeIn or a direct setting raises it.
 */
using PimoAudio;

namespace PimoPlayset.Audio;

/// <summary>Mixes the scene's lasting sounds by their distance from the middle of the view, at world x = 0.</summary>
public sealed class MusicManager : Component
{
    private const float FadeOutDuration = 0.5f;
    private const float SpeedOfRisingPitch = 0.5f;
    private const float HighestPitch = 2.5f;

    private static MusicManager? s_Instance;

    /// <summary>Must be above 0, or the music never comes in.</summary>
    [Stored] internal float m_StartFadeDuration;
    /// <summary>
    /// The share of the remaining gap closed in an update: at 0.5, a volume of 0 with a target of 1
    /// goes to 0.5, 0.75, 0.875.
    /// </summary>
    [Stored] internal float m_VolumeResponse = 0.5f;
    [Stored] internal float m_PitchResponse = 0.5f;

    /// <summary>While off, nothing new starts.</summary>
    public static bool IsEnabled { get; set; }

    public static MusicManager? Instance
    {
        get => Singleton.Find(ref s_Instance);
        set => s_Instance = value;
    }

    public float MasterVolume { get; set; }

    public Dictionary<IAudioProximityPoint, AudioPlayer> AudioProximityPoints { get; } = [];

    public AudioPlayer? PlayMusic(SceneObject? sound, IAudioProximityPoint point)
    {
        var player = IsEnabled ? AudioUtil.PlayAudio(sound) : null;
        PlayMusic(player, point);
        return player;
    }

    public void PlayMusic(AudioPlayer? player, IAudioProximityPoint point)
    {
        if (IsEnabled && player.IsAlive())
        {
            AudioProximityPoints[point] = player;
            player.Volume = 0;
        }
    }

    public void StopMusic(IAudioProximityPoint point)
    {
        if (AudioProximityPoints.Remove(point, out var player))
        {
            player.OrNull()?.Stop();
        }
    }

    public void RemoveProximityPoint(IAudioProximityPoint point) => AudioProximityPoints.Remove(point);

    public void FadeIn() => StartRoutine(FadeMasterVolume(0, 1, m_StartFadeDuration));

    public void FadeOut() => StartRoutine(FadeMasterVolume(1, 0, FadeOutDuration));

    public IEnumerator FadeMasterVolume(float from, float to, float time)
    {
        for (var elapsed = 0f; elapsed < time;)
        {
            elapsed += Clock.DeltaTime;
            MasterVolume = Maths.Lerp(from, to, elapsed / time);
            yield return null;
        }
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnUpdate()
    {
        // Holds one ended entry per update. When several players end together, the last one found
        // is removed now and the others, left unmixed meanwhile, in the following updates.
        IAudioProximityPoint? gone = null;
        foreach (var (point, player) in AudioProximityPoints)
        {
            if (player.IsDestroyed || !player.SceneObject.IsActive)
            {
                gone = point;
            }
            else if (point.IsAlive())
            {
                Mix(point, player);
            }
        }

        if (gone is not null)
        {
            RemoveProximityPoint(gone);
        }
    }

    private void Mix(IAudioProximityPoint point, AudioPlayer player)
    {
        // Without a living Moveable the volume target stays 0, so the sound fades out while its
        // entry remains.
        var (volume, speed) = (0f, 0f);
        if (point.Moveable.OrNull() is { } place)
        {
            var x = place.Position.X;
            // For a sound at x = 3 the view's offset is -3, which a signed point receives as it
            // is; other points get 3.
            volume = point.EvaluateVolume(point is ISignedAudioProximityPoint ? -x : MathF.Abs(x));
            speed = place.Velocity.Length();
        }

        // A speed of 1 lies 0.5 above the threshold, halfway from 1 to 2.5, and so aims at a pitch
        // of 1.75.
        var pitch = Maths.Lerp(1, HighestPitch, speed - SpeedOfRisingPitch);
        // MasterVolume is a ceiling and not a factor: at 0.4, a sound at 0.3 is left alone and a
        // louder one is held at 0.4.
        player.Volume = Maths.Clamp(player.Volume + m_VolumeResponse * (volume - player.Volume), 0, MasterVolume);
        player.Source.Pitch += m_PitchResponse * (pitch - player.Source.Pitch);
    }
}
