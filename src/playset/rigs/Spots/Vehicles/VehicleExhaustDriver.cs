/*
 * Feeds the vehicle's velocity to its pipe, then moves the spring, the dock and the lid in that
 * order, so the lid's angle is measured against the dock as it stands in this step.
 */
using PimoPlayset.Effects;
using PimoPlayset.Rigs;

namespace PimoPlayset.Spots.Vehicles;

/// <summary>Works a vehicle's pipe as it rolls: each pop is a puff of smoke that throws the lid open.</summary>
public sealed class VehicleExhaustDriver : SpotDriver
{
    private const float WidestOpening = 70;

    [Stored] internal VehiclePipeSocketAnchor m_Lid = null!;
    [Stored] internal float m_DegreesPerUnitOfLift = 500;
    [Stored] internal ParallaxParticles? m_Smoke;

    public VehicleMover Mover => Above(ref field)!;
    public VehiclePipeDriver Pipe => Own(ref field)!;
    public PartDock Dock => Below(ref field)!;

    public override void UpdateDriver()
    {
        var phase = Pipe.Phase;
        Pipe.UpdatePipe(Mover.Velocity);
        // Rolling adds to the phase, so a drop means it passed 1: 0.95 + 0.1 leaves 0.05.
        if (Pipe.Phase < phase)
        {
            m_Smoke?.Play();
        }

        Pipe.Spring?.ApplySpring();
        Dock.UpdateDock();
        var lift = m_Lid.Moveable.Position.Y - Dock.TransformPoint(m_Lid.AnchorPoint).Y;
        // At 500 degrees per unit, a lift of 0.1 gives 50 degrees; 0.2 would give 100 and stops at
        // 70.
        m_Lid.Transform.LocalRotation = Quaternion.AboutZ(MathF.Min(lift * m_DegreesPerUnitOfLift, WidestOpening));
    }
}
