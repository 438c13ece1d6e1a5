/*
 * Turns a target's position into a look vector at each update and hands it to Look, where
 * subclasses move eyes, head or both. Target and Face are virtual so that a subclass can react to
 * them or take them from elsewhere.
 */
using PimoPlayset.Looking;

namespace PimoPlayset.Rigs.Behaviours;

/// <summary>Works out where a face looks each step: at its target, or straight ahead without one.</summary>
public abstract class FaceLookBehaviour : RigBehaviour, ILookBehaviour
{
    [Stored] internal ILookTarget? m_Target;
    [Stored] internal Face? m_Face;

    [Stored] public float MaxLookDistance { get; internal set; }

    public virtual ILookTarget? Target
    {
        get => m_Target.OrNull();
        set => m_Target = value;
    }

    public virtual Face? Face
    {
        get => m_Face.OrNull();
        set => m_Face = value;
    }

    public override void UpdateBehaviour()
    {
        if (Target is { } target)
        {
            LookAt(target.Position);
        }
        else
        {
            LookForward();
        }
    }

    public virtual void LookAt(Vector2 point) => Look(CalculateLookVector(point));

    public void LookForward() => Look(Vector2.Zero);

    /// <summary>
    /// With a MaxLookDistance of 4, a point 2 to the right gives (0.5, 0), and one 8 to the right
    /// gives (1, 0).
    /// </summary>
    public Vector2 CalculateLookVector(Vector2 point) =>
        Face is { } face ? Gaze.LookVector(face.Position, point, MaxLookDistance) : Vector2.Zero;

    public void UpdateEyes(Vector2 lookVector) => Face?.ApplyLookVector(lookVector);

    protected abstract void Look(Vector2 lookVector);
}
