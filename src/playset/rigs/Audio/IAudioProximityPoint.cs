using PimoPlayset.Core;

namespace PimoPlayset.Audio;

/// <summary>Says how loud a lasting sound is at a horizontal distance from the middle of the view.</summary>
public interface IAudioProximityPoint
{
    Moveable? Moveable { get; }

    float AudioRolloffDistance { get; }

    float Volume { get; set; }

    KeyCurve RolloffCurve { get; }

    float EvaluateVolume(float position);
}

/// <summary>A point that tells left from right: it is given the view's offset from the sound.</summary>
public interface ISignedAudioProximityPoint : IAudioProximityPoint;
