using PimoPlayset.Audio;

namespace PimoPlayset.Time;

/// <summary>How loud a sound is at a time of day.</summary>
public sealed record TimeStateVolumeTarget(TimeState TimeState, float VolumeTarget);

/// <summary>Fades a lasting sound by the time of day: birds out, crickets in.</summary>
public sealed class TimeStateAudioController : TimeStateTransition
{
    /// <summary>The share of the remaining difference covered each step.</summary>
    [Stored] public float FadeResponse { get; set; }

    [Stored] public IAudioProximityPoint Audio { get; internal set; } = null!;

    [Stored] public List<TimeStateVolumeTarget> VolumeTargets { get; set; } = [];

    public float TargetVolume { get; private set; }

    public override void TimeStateChanged(TimeState timeState)
    {
        TargetVolume = VolumeTargets.FindLast(target => target.TimeState == timeState)?.VolumeTarget ?? TargetVolume;
        FadeVolume();
    }

    public void FadeVolume() => Begin(FadeAsync());

    public IEnumerator FadeAsync()
    {
        while (MathF.Abs(TargetVolume - Audio.Volume) > Settled)
        {
            Audio.Volume += (TargetVolume - Audio.Volume) * FadeResponse;
            yield return null;
        }

        if (TargetVolume == 0)
        {
            Audio.Volume = 0;
        }
    }
}
