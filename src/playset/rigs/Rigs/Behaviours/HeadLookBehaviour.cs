/*
 * Eases a head spring towards an angle worked out from the look vector, a share of the way at each
 * update. Subclasses adjust the angle by overriding CalculateTargetHeadAngle.
 */
using PimoPlayset.Core;

namespace PimoPlayset.Rigs.Behaviours;

/// <summary>Tilts a head towards the target, and lets it swing back afterwards.</summary>
public abstract class HeadLookBehaviour : FaceLookBehaviour
{
    [Stored] internal float m_HeadAngleLimit;
    [Stored] internal float m_HeadAngleResponse;

    [Stored] public RotationSpring? HeadSpring { get => field.OrNull(); internal set; }

    public override void Deactivate() => ResetHeadAngle();

    public virtual float CalculateTargetHeadAngle(Vector2 lookVector) => Gaze.HeadTilt(lookVector, m_HeadAngleLimit);

    /// <summary>
    /// From rest at 0 towards 20 with a response of 0.25, successive updates reach 5 and then 8.75.
    /// </summary>
    public void UpdateHeadAngle(Vector2 lookVector) =>
        Gaze.EaseTo(HeadSpring, CalculateTargetHeadAngle(lookVector), m_HeadAngleResponse);

    /// <summary>
    /// Moves only the rest angle, leaving the spring to bring the head back.
    /// </summary>
    public void ResetHeadAngle() => HeadSpring?.RestAngle = 0;

    protected override void Look(Vector2 lookVector) => UpdateHeadAngle(lookVector);
}
