using PimoEasing;

namespace PimoAudio;

/// <summary>One fade, of the master volume or of a player. It is counted in steps, not in measured time.</summary>
public sealed record VolumeFadeParameters(AudioPlayer.Delegate? Completion, float Duration, float From, float To)
{
    /// <summary>Given as a fade's start, stands for the present volume.</summary>
    public const float Current = -1;

    internal IEnumerator RunFadeVolume(Action<float> setVolume, AudioPlayer? player)
    {
        var framesPerSecond = Clock.TargetFrameRate >= 1 ? Clock.TargetFrameRate : World.StepsPerSecond;
        var step = Duration > 0 ? 1 / (framesPerSecond * Duration) : 1;
        setVolume(From);
        for (var t = 0f; t < 1;)
        {
            yield return null;
            t = Maths.Clamp01(t + step);
            setVolume(Quadratic.EaseInOut(From, To, t));
        }

        Completion?.Invoke(player);
    }
}
