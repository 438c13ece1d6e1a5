/*
 * Gathers vertical forces between updates and spends them in one step of a damped spring that
 * pulls the body to its parent's origin. Load, bumps and the lid's recoil all arrive through
 * ApplyForce, so they must come before UpdateSuspension to count in that step.
 */
using PimoPlayset.Core;

namespace PimoPlayset.Spots.Vehicles;

/// <summary>The vertical spring that holds a vehicle's body at its parent's origin.</summary>
public sealed class VehicleSuspension : Component
{
    [Stored] internal float m_UpperLimit;
    [Stored] internal float m_LowerLimit;
    [Stored] internal float m_Mass = 1;
    [Stored] internal float m_Stiffness;
    [Stored] internal float m_Damping;
    [Stored] internal float m_Gravity;
    [Stored] internal VehiclePipeSocketAnchor? m_PipeAnchor;
    [Stored] internal float m_Recoil;

    public Moveable Body => Own(ref field)!;

    public Vector2 Gravity => new(0, -m_Gravity);

    /// <summary>Gathered until the next update.</summary>
    public Vector2 ExternalForce { get; set; }

    public void UpdateSuspension()
    {
        if (m_Mass > 0)
        {
            var position = Body.LocalPosition;
            var push = (ExternalForce - m_Stiffness * position) / m_Mass;
            var next = position + (1 - m_Damping) * Body.LocalVelocity + push;
            next.Y = MathF.Min(MathF.Max(next.Y, m_LowerLimit), m_UpperLimit);
            // Taken from the limited position, so a body pressed against a limit builds up no
            // speed there.
            Body.LocalVelocity = next - position;
            Body.ApplyVelocity();
        }

        // Cleared even when the mass is not positive, or forces would pile up.
        ExternalForce = Vector2.Zero;
    }

    public void ApplyForce(Vector2 force) => ExternalForce += force with { X = 0 };

    /// <summary>
    /// Pushes against the lid's movement when the recoil is positive: a falling lid gives an upward
    /// force.
    /// </summary>
    public void OnAnchor(VehiclePipeSocketAnchor anchor) => ApplyForce(-m_Recoil * anchor.Moveable.Velocity);

    protected override void OnEnabled() => m_PipeAnchor?.OnDidApplyAnchor += OnAnchor;

    protected override void OnDisabled() => m_PipeAnchor?.OnDidApplyAnchor -= OnAnchor;
}
