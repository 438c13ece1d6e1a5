/*
 * Advances one step of the beat on each UpdateFlapper call, easing Amount toward TargetAmount and
 * scaling a sine swing by it.
 */
using PimoPlayset.Core;

namespace PimoPlayset.Rigs.Bird;

/// <summary>Beats a wing, easing in and out of the flap.</summary>
public sealed class BirdWingFlapper : Component
{
    [Stored] internal Rotatable? m_Rotatable;
    [Stored] internal float m_AmountResponse;

    public Rotatable? Rotatable => Above(ref m_Rotatable);

    [Stored] public float Amount { get; set => field = Maths.Clamp01(value); }

    [Stored] public float TargetAmount { get; set => field = Maths.Clamp01(value); }

    [Stored] public bool IsInverted { get; internal set; }

    /// <summary>Half the swing, in degrees.</summary>
    [Stored] public float Range { get; internal set; }

    /// <summary>Steps to a beat.</summary>
    [Stored] public int Period { get; internal set; }

    public int FrameCount { get; private set; }

    public void UpdateFlapper()
    {
        // A fixed share of the gap closes per call: with a response of 0.5, Amount goes 0, 0.5,
        // 0.75 toward 1.
        Amount += m_AmountResponse * (TargetAmount - Amount);
        if (Period > 0)
        {
            FrameCount = (FrameCount + 1) % Period;
            // Runs from 0 to 2, so the wing swings to one side of zero only, up to twice Range.
            var lift = MathF.Sin(MathF.Tau * FrameCount / Period) + 1;
            Rotatable?.Degrees = (IsInverted ? -1 : 1) * Amount * Range * lift;
        }
    }
}
