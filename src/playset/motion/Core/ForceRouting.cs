/*
 * Forwards a force or torque to a component chosen in stored data, so that the sender need not
 * know the receiver.
 */
using PimoPlayset.Utils.PropertyAttributes;

namespace PimoPlayset.Core;

/// <summary>Passes forces on to another component.</summary>
public sealed class ForceRouting : Component
{
    [Stored, Implements(typeof(Component), typeof(IForceable))] internal Component? m_Target;

    /// <summary>
    /// The field holds any Component, so the cast decides: a target that is not IForceable gives
    /// null and the force is dropped.
    /// </summary>
    public IForceable? Target => m_Target.OrNull() as IForceable;

    public void ApplyForce(Vector2 force) => Target?.ApplyForce(force);
}

/// <summary>Passes torques on to another component.</summary>
public sealed class TorqueRouting : Component
{
    [Stored, Implements(typeof(Component), typeof(ITorqueable))] internal Component? m_Target;

    public ITorqueable? Target => m_Target.OrNull() as ITorqueable;

    public void ApplyTorque(float torque) => Target?.ApplyTorque(torque);
}
