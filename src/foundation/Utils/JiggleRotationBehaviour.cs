/*
 * Trigger starts a routine that notes the current angle and then, step by step, sets the angle
 * from a sine of the elapsed time. Stop, which disabling also calls, ends the routine early and
 * puts the noted angle back itself.
 */
namespace PimoUtils;

/// <summary>Swings its object to and fro a few times and leaves it as it was.</summary>
public class JiggleRotationBehaviour : Component
{
    private Routine? m_Jiggle;

    [Stored] public virtual float Duration { get; set; } = 0.75f;

    /// <summary>Degrees to either side.</summary>
    [Stored] public virtual float SwingAngle { get; set; } = 5;

    /// <summary>Half swings.</summary>
    [Stored] public virtual int Oscillations { get; set; } = 6;

    public virtual bool IsJiggling { get; protected set; }

    public float JiggleStartRotation { get; private set; }

    /// <summary>Local degrees about z.</summary>
    public virtual float Rotation
    {
        get => Transform.LocalEulerAngles.Z;
        set => Transform.LocalEulerAngles = Transform.LocalEulerAngles with { Z = value };
    }

    public virtual void Trigger()
    {
        // A trigger during a swing is ignored; a second routine would take the tilted angle as its
        // start.
        if (!IsJiggling)
        {
            m_Jiggle = StartRoutine(Jiggle());
        }
    }

    public virtual void Stop()
    {
        if (IsJiggling)
        {
            StopRoutine(m_Jiggle);
            (Rotation, IsJiggling) = (JiggleStartRotation, false);
        }
    }

    protected override void OnDisabled() => Stop();

    private IEnumerator Jiggle()
    {
        (IsJiggling, JiggleStartRotation) = (true, Rotation);
        for (var start = Clock.Time; Clock.Time < start + Duration;)
        {
            // With the defaults, 0.0625 s gives SinPi(0.5), so +5 degrees, and 0.1875 s gives
            // SinPi(1.5), so -5.
            var swing = SwingAngle * float.SinPi((Clock.Time - start) / Duration * Oscillations);
            Rotation = MathUtil.WrappedAngle(JiggleStartRotation + swing);
            yield return null;
        }

        (Rotation, IsJiggling) = (JiggleStartRotation, false);
    }
}
