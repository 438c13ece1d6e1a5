/*
 * Subscribes one handler to each listed sensor while enabled, and plays a sound from the
 * collection at each footfall. Empty slots in the sensor array are skipped.
 */
using PimoAudio;

namespace PimoPlayset.Walking;

/// <summary>Sounds every footfall, louder for a faster foot.</summary>
public sealed class FootfallAudio : Component
{
    /// <summary>The slowest and the fastest speed.</summary>
    [Stored] internal Vector2 m_InputSpeedRange;

    /// <summary>The loudness at those speeds.</summary>
    [Stored] internal Vector2 m_OutputVolumeRange;

    [Stored] public FootfallSensor[] Sensors { get; internal set; } = [];

    [Stored] public AudioSetElementCollection? Audio { get => field.OrNull(); internal set; }

    protected override void OnEnabled() => Array.ForEach(Sensors, sensor => sensor?.FootDidFall += OnFootDidFall);

    protected override void OnDisabled() => Array.ForEach(Sensors, sensor => sensor?.FootDidFall -= OnFootDidFall);

    private void OnFootDidFall(IKLeg leg, Vector2 velocity)
    {
        var pace = Maths.InverseLerp(m_InputSpeedRange.X, m_InputSpeedRange.Y, velocity.Length());
        // Scales the volume the sound already has. With speeds 0.1 to 0.3 and volumes 0.2 to 1, a
        // move of 0.2 is halfway and multiplies it by 0.6.
        Audio?.Play()?.Volume *= Maths.Lerp(m_OutputVolumeRange.X, m_OutputVolumeRange.Y, pace);
    }
}
