/*
 * Sets the stretch to a base plus the wave's swing on each step that it runs. EnableStretch takes
 * the current stretch as the base, so calling it in mid-pulse shifts the base to wherever the
 * pulse stood.
 */
using PimoPlayset.Core;
using PimoPlayset.Spots.PeriodicMotion.Utils;

namespace PimoPlayset.Spots.PeriodicMotion;

/// <summary>Makes a prop pulse about the stretch that it had when the pulse began.</summary>
public sealed class PeriodicStretchDriver : PeriodicDriver
{
    public SineWave StretchWave => m_Wave;

    public Stretchable Stretchable => Above(ref field)!;

    public float BaseStretchScale { get; set; }

    public void EnableStretch(bool flipDirection)
    {
        (FrameCount, BaseStretchScale) = (0, Stretchable.StretchScale);
        Run(flipDirection);
    }

    public void DisableStretch() => IsRunning = false;

    /// <summary>
    /// Puts the base stretch back at once, but does not stop a running pulse.
    /// </summary>
    public void Reset() => (FrameCount, Stretchable.StretchScale) = (0, BaseStretchScale);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Read even when the pulse does not start, so that Reset has a stretch to go back to.
        BaseStretchScale = Stretchable.StretchScale;
        if (m_StartEnabled)
        {
            EnableStretch(flipDirection: false);
        }
    }

    protected override void Pose(float swing) => Stretchable.StretchScale = BaseStretchScale + swing;
}
