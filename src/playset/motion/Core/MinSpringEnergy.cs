/*
 * Sets a spring's damping by its energy and tops that energy up when the component is enabled. The
 * base class holds the rule, while the subclasses supply the energy, the target and the way to
 * push it. They also subscribe OnSpringMoved to the target's event, so damping is chosen anew
 * whenever the target reports a movement.
 */
namespace PimoPlayset.Core;

/// <summary>Keeps a spring from ever resting: it is damped only while it has more than a least energy.</summary>
public abstract class MinSpringEnergy<TSpring> : Component where TSpring : Spring
{
    [Stored] internal TSpring? m_Spring;
    [Stored] internal float m_MinEnergy;
    [Stored] internal float m_Damping;

    public TSpring? Spring => m_Spring.OrNull();

    public float Damping => m_Damping;

    public abstract float Energy { get; }

    /// <summary>
    /// Without a target the energy reads 0, yet this is true, so a missing target does not count as
    /// a lack of energy.
    /// </summary>
    public bool IsAboveMinEnergy => !HasTarget || Energy > m_MinEnergy;

    private protected abstract bool HasTarget { get; }

    /// <summary>
    /// Solves speed * speed / 2 = missing energy: a least energy of 2 at rest gives speed 2. The
    /// inner Max keeps the root real and adds nothing when there is enough.
    /// </summary>
    public void AddMinEnergy() => AddSpeed(MathF.Sqrt(2 * MathF.Max(0, m_MinEnergy - Energy)));

    protected override void OnEnabled() => AddMinEnergy();

    private protected abstract void AddSpeed(float speed);

    private protected void OnSpringMoved(Component target) => Spring?.Damping = IsAboveMinEnergy ? m_Damping : 0;
}

public sealed class MinRotationSpringEnergy : MinSpringEnergy<RotationSpring>
{
    public override float Energy => Spring?.Energy ?? 0;

    private protected override bool HasTarget => Spring?.Rotatable is not null;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Spring?.Rotatable?.OnDidRotate += OnSpringMoved;
    }

    protected override void OnDisabled() => Spring?.Rotatable?.OnDidRotate -= OnSpringMoved;

    private protected override void AddSpeed(float speed)
    {
        if (Spring?.Rotatable is { Length: > 0 } arm)
        {
            // Speed at the end point becomes radians by dividing by the length: 2 on an arm of
            // length 4 is 0.5. The guard above avoids dividing by zero.
            arm.ApplyTorque(speed / arm.Length);
        }
    }
}

public sealed class MinStretchSpringEnergy : MinSpringEnergy<StretchSpring>
{
    public override float Energy => Spring?.Energy ?? 0;

    private protected override bool HasTarget => Spring?.Stretchable is not null;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Spring?.Stretchable?.OnDidStretch += OnSpringMoved;
    }

    protected override void OnDisabled() => Spring?.Stretchable?.OnDidStretch -= OnSpringMoved;

    private protected override void AddSpeed(float speed) => Spring?.Stretchable?.ApplyForce(new Vector2(0, -speed));
}
