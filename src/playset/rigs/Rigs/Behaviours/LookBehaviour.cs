/*
 * Moves eyes and head together and picks the face's expression by whether the target is edible.
 * The expression is written into the FaceBehaviour on its own object, which also supplies the face
 * and does the showing.
 */
using PimoPlayset.Looking;
using PimoPlayset.Sockets;

namespace PimoPlayset.Rigs.Behaviours;

/// <summary>Follows the target with eyes and head, hungrily if it is food.</summary>
public sealed class LookBehaviour : HeadLookBehaviour
{
    [Stored] internal FaceBehaviour? m_FaceBehaviour;

    [Stored] public FaceExpression? HungryExpression { get; set; }

    [Stored] public FaceExpression? LookingExpression { get; set; }

    [Stored] public Socket? HeadSocket { get; internal set; }

    public FaceBehaviour? FaceBehaviour => Own(ref m_FaceBehaviour);

    public override Face? Face => FaceBehaviour?.Face;

    public override ILookTarget? Target
    {
        set
        {
            base.Target = value;
            // Comes after the base setter, because it reads Target back.
            UpdateFaceExpression(Target);
        }
    }

    /// <summary>
    /// Needed at each activation, since the FaceBehaviour forgets its expression when deactivated.
    /// </summary>
    public override void Activate() => UpdateFaceExpression(Target);

    /// <summary>
    /// Two pieces on the head turn a tilt of 20 into 5.
    /// </summary>
    public override float CalculateTargetHeadAngle(Vector2 lookVector) =>
        base.CalculateTargetHeadAngle(lookVector) * Gaze.LoadFactor(HeadSocket);

    public void UpdateFaceExpression(ILookTarget? target)
    {
        var expression = LookTargetFocusMessage.IsTargetEdible(target) ? HungryExpression : LookingExpression;
        // With no expression to offer, the current one stays.
        if (expression.IsAlive())
        {
            FaceBehaviour?.Expression = expression;
        }
    }

    protected override void Look(Vector2 lookVector)
    {
        UpdateHeadAngle(lookVector);
        UpdateEyes(lookVector);
    }
}
