/*
 * Stores the phase and blend for its subclasses and calls a hook after each is set. ApplyBlend
 * falls back to ApplyPose, so a simple cycle overrides ApplyPose alone and reads both values
 * there.
 */
namespace PimoPlayset.Walking;

/// <summary>Strikes its pose whenever its phase or blend is set.</summary>
public abstract class Cycle : Component, ICycle, IBlend
{
    [Stored] internal float m_Phase;
    [Stored] internal bool m_IsBlendEnabled;
    [Stored] internal float m_Blend;

    public virtual float Phase
    {
        get => m_Phase;
        set
        {
            // Drops whole turns, so 1.25 is stored as 0.25.
            m_Phase = Maths.Fraction(value);
            ApplyPose();
        }
    }

    public float Blend
    {
        // With blending off this reads as the full motion, though the setter still stores its
        // value.
        get => m_IsBlendEnabled ? m_Blend : 1;
        set
        {
            m_Blend = Maths.Clamp01(value);
            ApplyBlend();
        }
    }

    protected virtual void ApplyPose() { }

    protected virtual void ApplyBlend() => ApplyPose();
}
