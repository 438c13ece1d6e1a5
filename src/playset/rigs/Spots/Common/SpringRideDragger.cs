/*
 * Pulls a held ride towards the finger with a damped force. The grab event records where the
 * finger took hold, and SpringRideDriver calls UpdateDragger each step, which does nothing unless
 * the grabbable is held. The same force goes to the stretch and to the rotation, and either may be
 * absent.
 */
using PimoPlayset.Core;
using PimoTouch;

namespace PimoPlayset.Spots.Common;

/// <summary>Leans and stretches a rocking toy a little towards the finger. Its own springs bring it back.</summary>
public sealed class SpringRideDragger : Component
{
    [Stored] internal float m_Strength = 0.2f;
    [Stored] internal float m_Damping = 0.2f;
    [Stored] internal float m_Limit = 0.5f;

    [Stored] public Rotatable? Rotatable { get => field.OrNull(); internal set; }

    [Stored] public Stretchable? Stretchable { get => field.OrNull(); internal set; }

    [Stored] public Grabbable? Grabbable { get => field.OrNull(); internal set; }

    /// <summary>Where the finger took hold.</summary>
    public Vector2 GrabOrigin { get; set; }

    public bool IsGrabbed => Grabbable is { IsGrabbed: true };

    public void UpdateDragger()
    {
        if (Grabbable is not { IsGrabbed: true } grab)
        {
            return;
        }

        // The target stays within m_Limit of the grab point: at 0.5, a finger 3 units to the right
        // pulls only towards 0.5.
        var target = GrabOrigin + (grab.TouchPosition - GrabOrigin).ClampLength(m_Limit);
        var force = m_Strength * (target - grab.Position - grab.GrabOffset);
        Stretchable?.ApplyForce(force);
        // At 0.2 a held step keeps 80 percent of the speed. This damping ends when the finger lets
        // go.
        Stretchable?.DistanceVelocity *= 1 - m_Damping;
        Rotatable?.ApplyForce(force);
        Rotatable?.AngularVelocity *= 1 - m_Damping;
    }

    public void OnGrab(Grabbable grabbable, Touch touch) => GrabOrigin = grabbable.TouchPosition;

    protected override void OnEnabled()
    {
        // Removing first leaves one subscription even if the handler was already there.
        Grabbable?.OnGrab -= OnGrab;
        Grabbable?.OnGrab += OnGrab;
    }

    protected override void OnDisabled() => Grabbable?.OnGrab -= OnGrab;
}

/// <summary>Steps the ride at or below it.</summary>
public sealed class SpringRideDriver : SpotDriver
{
    public SpringRideDragger? RideDragger => Below(ref field);

    public override void UpdateDriver() => RideDragger?.UpdateDragger();
}
