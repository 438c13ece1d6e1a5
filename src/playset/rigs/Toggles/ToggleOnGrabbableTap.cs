/*
 * Hears releases through GrabbableUtil and passes those whose touch is a tap to the inherited
 * Trigger, which steps the toggle; other releases are ignored. Disabling removes the same handler
 * that enabling added.
 */
using PimoPlayset.Core;
using PimoTouch;

namespace PimoPlayset.Toggles;

/// <summary>Flips a toggle when an object is tapped.</summary>
public sealed class ToggleOnGrabbableTap : ToggleTrigger, IGrabbable
{
    [Stored] public Grabbable? Grabbable { get; internal set; }

    public void OnRelease(Grabbable grabbable, Touch touch)
    {
        if (touch.IsTap)
        {
            Trigger();
        }
    }

    protected override void OnEnabled() => GrabbableUtil.AddReleaseAction(this, OnRelease);

    protected override void OnDisabled() => GrabbableUtil.RemoveReleaseAction(this, OnRelease);
}
