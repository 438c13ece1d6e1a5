/*
 * Pushes at each update for m_Duration after activation, blending from the start force to the end
 * force. Activate works out both forces and restarts the clock, so changed angles or magnitudes
 * count from the next activation.
 */
namespace PimoPlayset.Rigs.Behaviours;

/// <summary>A short push that changes from one force into another.</summary>
public sealed class LerpingForce : ForceBehaviour
{
    [Stored] internal float m_Duration = 0.15f;
    [Stored] internal float m_StartMagnitude = 0.0045f;
    [Stored] internal float m_EndMagnitude = 0.0045f;
    [Stored] internal float m_StartAngle = 90;
    [Stored] internal float m_EndAngle = 90;

    public float ElapsedTime { get; set; }

    public Vector2 StartForce { get; set; }

    public Vector2 EndForce { get; set; }

    public override void Activate()
    {
        ResetForces();
        ResetElapsedTime();
    }

    public override void UpdateBehaviour()
    {
        // A duration of 0 gives no push at all, so the blend never divides by it.
        if (ElapsedTime < m_Duration)
        {
            // Time moves first: with steps of 0.02 and a duration of 0.15, the first push is at
            // 0.02 and the eighth and last at 0.16.
            UpdateElapsedTime();
            ApplyForce();
        }
    }

    public void ResetForces()
    {
        StartForce = Vector2.UnitX.Rotated(m_StartAngle) * m_StartMagnitude;
        EndForce = Vector2.UnitX.Rotated(m_EndAngle) * m_EndMagnitude;
    }

    public void ResetElapsedTime() => ElapsedTime = 0;

    public void UpdateElapsedTime() => ElapsedTime += Clock.FixedDeltaTime;

    public void ApplyForce() => Push(Maths.Lerp(StartForce, EndForce, Maths.InverseLerp(0, m_Duration, ElapsedTime)));
}
