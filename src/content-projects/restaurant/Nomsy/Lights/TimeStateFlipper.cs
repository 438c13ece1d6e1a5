/*
 * Listens to a grabbable while enabled and, when the touch that let go was a tap, swaps the time
 * of day and plays a sound.
 */
using PimoPlayset.Audio;
using PimoPlayset.Core;
using PimoPlayset.Time;
using PimoTouch;

namespace Nomsy.Lights;

/// <summary>Turns day into night, or night into day, when it is tapped.</summary>
public sealed class TimeStateFlipper : Component
{
    [Stored] internal Grabbable m_Grabbable = null!;
    [Stored] internal SceneObject? m_DuskAudio;
    [Stored] internal SceneObject? m_DawnAudio;

    protected override void OnEnabled() => m_Grabbable.OnRelease += OnRelease;

    protected override void OnDisabled() => m_Grabbable.OnRelease -= OnRelease;

    private void OnRelease(Grabbable grabbable, Touch touch)
    {
        if (touch.IsTap && TimeStateManager.Instance is { } time)
        {
            // Read before the time is set, since the sound depends on the state being left: Day
            // gives Night and the dusk sound.
            var isDusk = time.TimeState == TimeState.Day;
            time.SetTime(isDusk ? TimeState.Night : TimeState.Day);
            AudioUtil.PlayAudio(isDusk ? m_DuskAudio : m_DawnAudio);
        }
    }
}
