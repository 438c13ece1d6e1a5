/*
 * Holds the fade settings of a sound and turns a position into a loudness, through a static
 * Evaluate that MusicOnEnable shares.
 */
using PimoPlayset.Core;

namespace PimoPlayset.Audio;

/// <summary>The settings of a sound that fades evenly to both sides.</summary>
public sealed class AudioProximityPoint : IAudioProximityPoint
{
    [Stored] public Moveable? Moveable { get => field.OrNull(); set; }

    [Stored] public float AudioRolloffDistance { get; set; } = 12;

    [Stored] public KeyCurve RolloffCurve { get; set; } = KeyCurve.Eased((0, 1), (1, 0));

    [Stored] public float Volume { get; set => field = Maths.Clamp01(value); } = 1;

    public static bool IsValid(IAudioProximityPoint? point) => point.IsAlive() && point.Moveable.IsAlive();

    public float EvaluateVolume(float position) => Evaluate(this, position);

    /// <summary>
    /// The curve is read at a share of the distance: at 12, a position of 6 reads it at 0.5. A
    /// distance of 0 means silence, which avoids dividing by it.
    /// </summary>
    internal static float Evaluate(IAudioProximityPoint point, float position) => point.AudioRolloffDistance == 0
        ? 0
        : point.Volume * Maths.Clamp01(point.RolloffCurve.Evaluate(position / point.AudioRolloffDistance));
}
