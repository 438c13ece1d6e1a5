/*
 * Setting Target picks a face expression, stores the target and notes in ReachTarget whether it
 * can be held. LookAt passes its point to the base class and then to UpdateReach, which measures
 * how far that point is from the face and hands the target to the ReachBehaviour or takes it back.
 * Without a ReachTarget, a ReachBehaviour or a face, looking goes on and reaching is skipped.
 */
using Nomsy.Holding;
using PimoPlayset.Looking;
using PimoPlayset.Proximity;
using PimoPlayset.Rigs;
using PimoPlayset.Rigs.Behaviours;
using PimoPlayset.Sockets;

namespace Nomsy.Behaviours;

/// <summary>A customer's look: eyes and head follow the target, and a hand goes out for one that can be held.</summary>
public sealed class NomsyLookBehaviour : HeadLookBehaviour
{
    [Stored] internal FaceExpression[] m_HungryExpressions = [];
    [Stored] internal FaceExpression[] m_LookingExpressions = [];
    [Stored] internal Socket? m_HeadSocket;

    /// <summary>How near the face a target has to come to be reached for.</summary>
    [Stored] internal float m_ReachDistance;
    [Stored] internal FaceBehaviour? m_FaceBehaviour;
    [Stored] internal ReachBehaviour? m_ReachBehaviour;

    public FaceBehaviour? FaceBehaviour => Own(ref m_FaceBehaviour);

    public ReachBehaviour? ReachBehaviour => Below(ref m_ReachBehaviour);

    public Socket? HeadSocket => m_HeadSocket.OrNull();

    /// <summary>The target, if it can be held.</summary>
    public IProximityPoint? ReachTarget { get => field.OrNull(); set; }

    /// <summary>Left to chance each time, like <see cref="HungryExpression"/>.</summary>
    public FaceExpression LookingExpression => Dice.Pick(m_LookingExpressions);

    public FaceExpression HungryExpression => Dice.Pick(m_HungryExpressions);

    public override Face? Face => FaceBehaviour?.Face;

    public override ILookTarget? Target
    {
        set
        {
            FaceBehaviour?.Expression =
                LookTargetFocusMessage.IsTargetEdible(value) ? HungryExpression : LookingExpression;
            // Only a target that is a Component is kept. The next line tests Target rather than
            // value, so it judges what was really stored.
            base.Target = value is Component ? value : null;
            ReachTarget = ReachBehaviour.IsHoldable(Target) ? Target : null;
        }
    }

    public override float CalculateTargetHeadAngle(Vector2 lookVector) =>
        base.CalculateTargetHeadAngle(lookVector) * Gaze.LoadFactor(HeadSocket);

    public override void LookAt(Vector2 point)
    {
        base.LookAt(point);
        UpdateReach(point);
    }

    public void UpdateReach(Vector2 point)
    {
        if (ReachTarget is null || ReachBehaviour is not { } reach || Face is not { } face)
        {
            return;
        }

        // Squared lengths spare a square root: with a reach distance of 2, a point 1.5 away gives
        // 2.25 < 4 and is reached for, while one exactly 2 away is not.
        if (Vector2.DistanceSquared(face.Position, point) < m_ReachDistance * m_ReachDistance)
        {
            reach.ReachTarget = ReachTarget;
        }
        else if (reach.ReachTarget is not null)
        {
            // Once this is null the branch is not entered again, so the two messages go out once
            // per withdrawal and not on every look.
            reach.ReachTarget = null;
            Send(new LookTargetDefocusMessage());
            Send(new TriggerFaceReactionMessage());
        }
    }

    protected override void Look(Vector2 lookVector)
    {
        UpdateHeadAngle(lookVector);
        UpdateEyes(lookVector);
    }
}
