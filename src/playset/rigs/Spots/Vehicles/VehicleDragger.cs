/*
 * Turns a finger's hold into the vehicle's velocity. Grabs of the vehicle or of the plucks below
 * it are stored in ActiveGrabbables with the finger's offset, and UpdateDragger drives the vehicle
 * so as to restore that offset. A new grab first releases the others, and a release or a coming
 * detach takes the entry out.
 */
using PimoPlayset.Core;
using PimoPlayset.Panning;
using PimoPlayset.Sockets;
using PimoTouch;

namespace PimoPlayset.Spots.Vehicles;

/// <summary>Lets the newest finger on a vehicle, or on a piece that rides in it, drive it.</summary>
public sealed class VehicleDragger : Component
{
    [Stored] internal float m_Response;

    /// <summary>What the view follows while the vehicle itself is held.</summary>
    [Stored] public Moveable[] PanTargets { get; internal set; } = [];

    /// <summary>What is held, and where the finger took hold, measured from the vehicle.</summary>
    public Dictionary<Grabbable, Vector2> ActiveGrabbables { get; } = [];

    public Grabbable? Grabbable => Own(ref field);

    /// <summary>
    /// Kept after the first search, so that OnDisabled unsubscribes from the same plucks that
    /// OnEnabled subscribed to.
    /// </summary>
    public DetachOnPluck[] Plucks => field ??= [.. FindAllBelow<DetachOnPluck>()];

    public VehicleMover Mover => Own(ref field)!;

    public VehicleSuspension? Suspension => Below(ref field);

    public PanTargetTracker? PanTargetTracker => Above(ref field);

    public bool IsGrabbed => ActiveGrabbables.Count > 0;

    public void UpdateDragger()
    {
        // Leaves the mover's velocity as it is when nothing is held, rather than setting it to
        // zero.
        if (!IsGrabbed)
        {
            return;
        }

        var velocity = Vector2.Zero;
        foreach (var (grabbable, offset) in ActiveGrabbables)
        {
            // Grabbing at x 5 with the vehicle at 3 stores an offset of 2. When the finger reaches
            // 6, a response of 0.5 gives 0.5 * (6 - 2 - 3) = 0.5.
            velocity += m_Response * (grabbable.TouchPosition - offset - Mover.Position);
        }

        Mover.Velocity = velocity;
        Suspension?.ApplyForce(velocity);
    }

    public void OnGrab(Grabbable grabbable, Touch touch)
    {
        // ToList copies the keys, because a release can come back through OnRelease and remove an
        // entry during the loop.
        foreach (var other in ActiveGrabbables.Keys.Except([grabbable]).ToList())
        {
            other.Release(other.Touch);
        }

        AddActiveGrabbable(grabbable);
        AddPanTargets();
    }

    public void OnRelease(Grabbable grabbable, Touch? touch)
    {
        ActiveGrabbables.Remove(grabbable);
        RemovePanTargets();
    }

    public void OnDetach(Socket socket, ISocketable piece)
    {
        // Ends the piece's hold on the vehicle before it leaves, even if the finger is still on
        // it.
        if (GrabbableUtil.GetGrabbable(piece) is { } grabbable)
        {
            OnRelease(grabbable, grabbable.Touch);
        }
    }

    public void AddActiveGrabbable(Grabbable grabbable) =>
        ActiveGrabbables[grabbable] = grabbable.TouchPosition - Mover.Position;

    public void SetGrabOffset(Grabbable key, Vector2 value)
    {
        // Without this test, setting an offset for something not held would add an entry and make
        // IsGrabbed true.
        if (ActiveGrabbables.ContainsKey(key))
        {
            ActiveGrabbables[key] = value;
        }
    }

    public void AddPanTargets()
    {
        // Holding only a riding piece does not make the view follow.
        if (Grabbable is { IsGrabbed: true })
        {
            Array.ForEach(PanTargets, target => PanTargetTracker?.Add(target, Vector2.Zero));
        }
    }

    public void RemovePanTargets()
    {
        // When a riding piece is let go while the vehicle itself is held, the targets stay.
        if (Grabbable is not { IsGrabbed: true })
        {
            Array.ForEach(PanTargets, target => PanTargetTracker?.Remove(target));
        }
    }

    public void DisableColliders() => FindAllBelow<Collider2D>().ForEach(collider => collider.Enabled = false);

    protected override void OnEnabled()
    {
        DisableColliders();
        Grabbable?.OnGrab += OnGrab;
        Grabbable?.OnRelease += OnRelease;
        foreach (var pluck in Plucks)
        {
            pluck.OnGrab += OnGrab;
            pluck.OnRelease += OnRelease;
            // Uses the event before the detach, unlike a spot, which reports a piece once it has
            // gone.
            pluck.Socket?.OnWillDetach += OnDetach;
        }
    }

    protected override void OnDisabled()
    {
        Grabbable?.OnGrab -= OnGrab;
        Grabbable?.OnRelease -= OnRelease;
        foreach (var pluck in Plucks)
        {
            pluck.OnGrab -= OnGrab;
            pluck.OnRelease -= OnRelease;
            pluck.Socket?.OnWillDetach -= OnDetach;
        }
    }
}
