/*
 * Adds a Moveable to the PanTargetTracker when its Grabbable is grabbed and removes it on release,
 * listening only while enabled.
 */
using PimoPlayset.Core;
using PimoTouch;

namespace PimoPlayset.Panning;

/// <summary>Makes the view follow a piece while it is held.</summary>
public sealed class GrabbedPanTarget : Component
{
    [Stored] internal Grabbable? m_Grabbable;
    [Stored] internal Moveable? m_Moveable;
    [Stored] internal PanTargetTracker? m_Tracker;

    public Grabbable? Grabbable => Above(ref m_Grabbable);

    public Moveable? Moveable => Above(ref m_Moveable);

    public PanTargetTracker? Tracker => Above(ref m_Tracker);

    protected override void OnEnabled()
    {
        Grabbable?.OnGrab += OnGrab;
        Grabbable?.OnRelease += OnRelease;
    }

    protected override void OnDisabled()
    {
        // Undoes OnEnabled; without this, each turn off and on would add the Moveable once more
        // per grab.
        Grabbable?.OnGrab -= OnGrab;
        Grabbable?.OnRelease -= OnRelease;
    }

    private void OnGrab(Grabbable grabbable, Touch touch) => Tracker?.Add(Moveable, Vector2.Zero);

    private void OnRelease(Grabbable grabbable, Touch touch) => Tracker?.Remove(Moveable);
}
