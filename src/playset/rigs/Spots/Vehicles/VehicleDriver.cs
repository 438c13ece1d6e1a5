/*
 * Steps a vehicle in a fixed order: dragger, mover, suspension. While enabled, it also passes each
 * force from the snapping force to the mover, which turns it into velocity at once, and to the
 * suspension, which stores it until its next update.
 */
using PimoPlayset.Sockets;

namespace PimoPlayset.Spots.Vehicles;

/// <summary>Steps a vehicle: the finger's pull, the roll, and the body's bounce under its load.</summary>
public sealed class VehicleDriver : SpotDriver
{
    public VehicleDragger Dragger => Own(ref field)!;

    public VehicleMover Mover => Own(ref field)!;

    public VehicleSuspension? Suspension => Below(ref field);

    public SnappingForce? SnappingForce => Below(ref field);

    public override void UpdateDriver()
    {
        Dragger.UpdateDragger();
        Mover.UpdateMover();
        UpdateSuspension();
    }

    public void UpdateSuspension()
    {
        foreach (var socket in SnappingForce?.Sockets ?? [])
        {
            // Added anew in each step and before the update, because UpdateSuspension clears the
            // gathered force.
            Suspension?.ApplyForce(socket.NestedChildMass * Suspension.Gravity);
        }

        Suspension?.UpdateSuspension();
    }

    public void OnForceAt(Vector2 force, Vector2 point)
    {
        // Both get the whole force: the mover keeps its X, the suspension its Y.
        Mover.ApplyForce(force);
        Suspension?.ApplyForce(force);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        SnappingForce?.OnForceAt += OnForceAt;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        SnappingForce?.OnForceAt -= OnForceAt;
    }
}
