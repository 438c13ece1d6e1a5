/*
 * Listens to one SnappingForce while enabled and hands each reported force to the target's
 * ApplyForce, dropping the position that comes with it.
 */
using PimoPlayset.Core;
using PimoPlayset.Utils.PropertyAttributes;

namespace PimoPlayset.Sockets;

/// <summary>Passes the force of a snap on to one component.</summary>
public sealed class SnappingForceRouter : Component
{
    [Stored] internal SnappingForce? m_SnappingForce;
    [Stored, Implements(typeof(Component), typeof(IForceable))] internal Component? m_Target;

    public SnappingForce? SnappingForce => m_SnappingForce;

    /// <summary>
    /// Null when the target is gone or is not IForceable, and the force then goes nowhere.
    /// </summary>
    public IForceable? Target => m_Target.OrNull() as IForceable;

    protected override void OnEnabled()
    {
        // Unsubscribing first keeps a repeated enable from applying each force twice.
        OnDisabled();
        m_SnappingForce?.OnForceAt += OnForceAt;
    }

    protected override void OnDisabled() => m_SnappingForce?.OnForceAt -= OnForceAt;

    private void OnForceAt(Vector2 force, Vector2 position) => Target?.ApplyForce(force);
}
