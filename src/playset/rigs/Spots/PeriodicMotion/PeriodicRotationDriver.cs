/*
 * Sets the rotatable's angle to the wave's value on each step that it runs, which overwrites any
 * other angle. Stopping keeps FrameCount, so a later start goes on from the same phase unless
 * Reset is called.
 */
using PimoPlayset.Core;
using PimoPlayset.Spots.PeriodicMotion.Utils;

namespace PimoPlayset.Spots.PeriodicMotion;

/// <summary>Rocks a prop about the angle 0, in degrees.</summary>
public sealed class PeriodicRotationDriver : PeriodicDriver
{
    public Rotatable Rotatable => Above(ref field)!;

    public SineWave RotationWave
    {
        get => m_Wave;
        set => m_Wave = value;
    }

    public bool IsRotationEnabled
    {
        get => IsRunning;
        // Keeps the direction given in the last EnableRotation call.
        set => IsRunning = value;
    }

    /// <summary>Resumes where it stopped.</summary>
    public void EnableRotation(bool flipDirection) => Run(flipDirection);

    public void DisableRotation() => IsRunning = false;

    public void Reset() => FrameCount = 0;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (m_StartEnabled)
        {
            EnableRotation(flipDirection: false);
        }
    }

    protected override void Pose(float swing) => Rotatable.Degrees = swing;
}
