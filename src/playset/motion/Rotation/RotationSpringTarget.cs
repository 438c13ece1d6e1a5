using PimoPlayset.Core;

namespace PimoPlayset.Rotation;

/// <summary>Springs an arm into line with this object, one step for each call.</summary>
public sealed class RotationSpringTarget : Component
{
    [Stored] public Rotatable? Rotatable { get; set; }

    [Stored] public float Stiffness { get; set; }

    [Stored] public float Damping { get; set; }

    public void UpdateTarget()
    {
        if (Rotatable.OrNull() is { } arm)
        {
            var restAngle = (arm.Position - Transform.Position.XY).Angle;
            RotationSpring.ApplyDamping(arm, Damping);
            RotationSpring.ApplySpringForce(arm, Stiffness, restAngle, global: false);
            arm.ApplyVelocity();
        }
    }
}
