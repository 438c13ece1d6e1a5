/*
 * Sets a Stretchable's scale in each step to a base value plus the sum of the sines on this
 * object, then moves each sine on by one step. UpdateStretch does nothing until EnableStretch has
 * run, which OnEnabled sees to when m_StartEnabled is set.
 */
using PimoPlayset.Core;
using PimoPlayset.PeriodicMotion;

namespace PimoPlayset.Effects.Fire;

/// <summary>One of the beats in a flame's flicker.</summary>
public sealed class FireSineCurve : RunningSine;

/// <summary>Stretches a flame by the sum of the sines on its object.</summary>
public sealed class FireFlameStretch : Component
{
    [Stored] internal bool m_StartEnabled = true;
    [Stored] internal Stretchable? m_Stretchable;

    private bool m_IsStretchEnabled;

    public Stretchable Stretchable => Above(ref m_Stretchable)!;

    public FireSineCurve[] SineCurves => field ??= [.. GetAll<FireSineCurve>()];

    public float BaseStretchScale { get; set; }

    public bool FlipDirection { get; private set; }

    public int DriverPriority => 0;

    public void UpdateStretch()
    {
        if (!m_IsStretchEnabled)
        {
            return;
        }

        var stretch = BaseStretchScale;
        foreach (var curve in SineCurves)
        {
            stretch += curve.Evaluate();
            curve.Advance();
        }

        Stretchable.StretchScale = stretch;
    }

    /// <summary>
    /// Takes the scale of the moment as the new base, so a flame enabled at 1.1 flickers around 1.1
    /// from then on.
    /// </summary>
    public void EnableStretch(bool flipDirection) =>
        (BaseStretchScale, m_IsStretchEnabled, FlipDirection) = (Stretchable.StretchScale, true, flipDirection);

    /// <summary>
    /// The scale stays as last written, and the sines stand still too, since only UpdateStretch
    /// advances them.
    /// </summary>
    public void DisableStretch() => m_IsStretchEnabled = false;

    protected override void OnEnabled()
    {
        BaseStretchScale = Stretchable.StretchScale;
        if (m_StartEnabled)
        {
            EnableStretch(flipDirection: false);
        }
    }
}
