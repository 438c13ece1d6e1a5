using PimoPlayset.Core;

namespace PimoPlayset.Rigs.Behaviours;

/// <summary>Pushes one way at the start of each cycle and the other way at its middle.</summary>
public abstract class PeriodicBehaviour<TRouting> : RigBehaviour where TRouting : Component
{
    [Stored] internal float m_Amp;
    [Stored] internal float m_Freq;

    /// <summary>How long each push lasts, in cycles; 0.5 leaves no gaps.</summary>
    [Stored] internal float m_DutyCycle;
    [Stored] internal float m_StartPhase;
    [Stored] internal bool m_RandomizePhase;

    public TRouting[] Targets => field ??= [.. FindAllBelow<TRouting>()];

    public float Phase { get; set; }

    public override void UpdateBehaviour()
    {
        UpdatePhase();
        ApplyMotion();
    }

    public void InitPhase() => Phase = m_StartPhase * (m_RandomizePhase ? Dice.Value : 1);

    public void UpdatePhase() => Phase = Maths.Fraction(Phase + Clock.FixedDeltaTime * m_Freq);

    public void ApplyMotion()
    {
        if (m_DutyCycle > Phase % 0.5f)
        {
            foreach (var target in Targets)
            {
                Push(target, m_Amp * Maths.Sign(0.5f - Phase));
            }
        }
    }

    protected abstract void Push(TRouting target, float strength);

    protected override void OnEnabled() => InitPhase();
}

/// <summary>Pushes to and fro along an axis.</summary>
public sealed class PeriodicForce : PeriodicBehaviour<ForceRouting>
{
    [Stored] internal float m_AxisAngle;
    [Stored] internal Vector2 m_Axis;

    public Vector2 Axis => m_Axis.IsNearZero ? m_Axis = Vector2.UnitX.Rotated(m_AxisAngle) : m_Axis;

    protected override void Push(ForceRouting target, float strength) => target.ApplyForce(strength * Axis);
}

/// <summary>Twists to and fro.</summary>
public sealed class PeriodicTorque : PeriodicBehaviour<TorqueRouting>
{
    protected override void Push(TorqueRouting target, float strength) => target.ApplyTorque(strength);
}
