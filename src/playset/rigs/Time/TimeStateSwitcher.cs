using PimoPlayset.Audio;
using PimoPlayset.Core;
using PimoTouch;

namespace PimoPlayset.Time;

/// <summary>Sets one time of day when it is tapped.</summary>
public sealed class TimeStateSwitcher : Component
{
    [Stored] public TimeState TimeState { get; set; }

    [Stored] public Grabbable? Grabbable { get; set; }

    [Stored] public SceneObject? Audio { get; set; }

    /// <summary>Only a tap counts, so holding it does nothing yet.</summary>
    public void OnGrab(Grabbable grabbable, Touch touch)
    {
    }

    public void OnRelease(Grabbable grabbable, Touch touch)
    {
        if (touch.IsTap)
        {
            TimeStateManager.Instance?.SetTime(TimeState);
            AudioUtil.PlayAudio(Audio);
        }
    }

    protected override void OnEnabled()
    {
        OnDisabled();
        Grabbable?.OnGrab += OnGrab;
        Grabbable?.OnRelease += OnRelease;
    }

    protected override void OnDisabled()
    {
        Grabbable?.OnGrab -= OnGrab;
        Grabbable?.OnRelease -= OnRelease;
    }
}
