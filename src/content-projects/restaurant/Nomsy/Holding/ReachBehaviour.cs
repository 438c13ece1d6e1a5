/*
 * Steers two arm springs and a torso spring towards ReachTarget. UpdateBehaviour hands the
 * target's position to UpdateReach, which for each side either moves the arm's rest angle a step
 * closer or sets it to 0, as Reaches decides. LetsTake, which ReachValidation uses, asks the same
 * test, so a hand takes only what its arm stretches for. Activate hooks the hands' attach events;
 * Deactivate unhooks them and clears the target, the wobble time and the rest angles.
 */
using System.Diagnostics.CodeAnalysis;
using PimoPlayset.Core;
using PimoPlayset.Pieces;
using PimoPlayset.Proximity;
using PimoPlayset.Rigs.Behaviours;
using PimoPlayset.Sockets;
using PimoPlayset.Spots.PeriodicMotion.Utils;
using PimoUtils;

namespace Nomsy.Holding;

/// <summary>Stretches the free arm on that side towards a target, and reacts to being handed something.</summary>
public sealed class ReachBehaviour : RigBehaviour
{
    [Stored] internal FaceBehaviour? m_FaceBehaviour;
    [Stored] internal IRigBehaviourMessageDispatcher? m_Dispatcher;
    [Stored] internal RotationSpring? m_LeftArmSpring;
    [Stored] internal RotationSpring? m_RightArmSpring;
    [Stored] internal Socket? m_LeftHand;
    [Stored] internal Socket? m_RightHand;
    [Stored] internal float m_ArmAngleLimit = 85;
    /// <summary>
    /// The share of the remaining angle that one update covers: from 0 towards 40, 0.195 gives 7.8,
    /// then 7.8 + 0.195 * 32.2 = 14.079.
    /// </summary>
    [Stored] internal float m_AngleResponse = 0.195f;
    [Stored] internal SineWave m_ArmOscillation = new(1, 1);
    [Stored] internal RotationSpring? m_TorsoSpring;
    [Stored] internal float m_TorsoReachDistance = 0.015f;

    public IProximityPoint? ReachTarget { get => field.OrNull(); set; }

    /// <summary>Seconds spent reaching, which drive the arm's wobble.</summary>
    public float Oscillator { get; set; }

    public FaceBehaviour? FaceBehaviour => Below(ref m_FaceBehaviour);

    public IRigBehaviourMessageDispatcher? Dispatcher => Above(ref m_Dispatcher);

    /// <summary>
    /// Looks upwards from the target, so a point on a child of a holdable piece counts.
    /// </summary>
    public static bool IsHoldable(IProximityPoint? target) =>
        (target.OrNull() as Component)?.FindAbove<Holdable>() is not null;

    /// <summary>
    /// Whether the socket may take the piece as far as arms go: a hand, only what its own arm reaches for, and not
    /// what the other arm reaches for while it rests.
    /// </summary>
    public static bool LetsTake(Socket socket, ISocketable piece)
    {
        // A socket that is not one of the rig's two hands is let through, as is one with no such
        // rig.
        if (socket.FindAbove<Piece>()?.FindBelow<ReachBehaviour>() is not { } reach
            || (socket != reach.m_LeftHand.OrNull() && socket != reach.m_RightHand.OrNull()))
        {
            return true;
        }

        // The target must sit on this very piece or on a child of it; another piece dropped on a
        // reaching hand is refused.
        return reach.ReachTarget is { } target
            && (target as Component)?.SceneObject.IsAtOrBelow(piece.Socketable.SceneObject) == true
            && (socket == reach.m_RightHand
                ? Reaches(reach.m_RightArmSpring, socket, target.Position, side: 1)
                : Reaches(reach.m_LeftArmSpring, socket, target.Position, side: -1));
    }

    /// <summary>The angle at which the arm points at the point.</summary>
    public static float PointingAngle(RotationSpring spring, Vector2 point) =>
        MathUtil.WrappedAngle((point - spring.Rotatable!.Position).Angle - spring.Rotatable.LocalEndPoint.Angle);

    public override void Activate()
    {
        // Removing the handlers first keeps a second Activate from adding them twice, which would
        // double each reaction.
        StopListening();
        m_LeftHand?.OnDidAttach += ReactToHold;
        m_RightHand?.OnDidAttach += ReactToHold;
    }

    public override void Deactivate()
    {
        StopListening();
        (Oscillator, ReachTarget) = (0, null);
        // UpdateBehaviour does nothing without a target, so an arm left stretched here would not
        // be lowered by it.
        m_LeftArmSpring?.RestAngle = 0;
        m_RightArmSpring?.RestAngle = 0;
        m_TorsoSpring?.RestAngle = 0;
    }

    public override void UpdateBehaviour()
    {
        if (ReachTarget is { } target)
        {
            Oscillator += Clock.DeltaTime;
            UpdateReach(target.Position);
        }
    }

    public void UpdateReach(Vector2 point)
    {
        // With both limbs at x 2 and a point at x 5, the right gets 3 and reaches while the left
        // gets -3 and rests. A point straight above a limb gives 0, which is a rest too.
        ReachOrRelax(m_RightArmSpring, m_RightHand, point, side: 1);
        ReachOrRelax(m_LeftArmSpring, m_LeftHand, point, side: -1);
    }

    /// <summary>
    /// The spring must have a Rotatable; ReachOrRelax has checked that through Reaches.
    /// </summary>
    public void ReachWithArm(RotationSpring armSpring, Vector2 point)
    {
        var angle = armSpring.RestAngle + m_AngleResponse * (PointingAngle(armSpring, point) - armSpring.RestAngle);
        armSpring.RestAngle = Maths.Clamp(angle, -m_ArmAngleLimit, m_ArmAngleLimit);
        ReachWithTorso(armSpring.Rotatable!.EndPoint, point);
        // The wobble goes on the limb's angle and not on the rest angle, from which the next step
        // starts, so it does not add up there.
        armSpring.Rotatable.Degrees += m_ArmOscillation.Evaluate(Oscillator);
    }

    /// <summary>
    /// ReachWithArm passes the arm's end point as the shoulder, so the pull on the torso fades as
    /// the hand nears the target.
    /// </summary>
    public void ReachWithTorso(Vector2 shoulder, Vector2 point) =>
        m_TorsoSpring?.ApplyForce((point - shoulder) * m_TorsoReachDistance);

    public void ReactToHold(Socket socket, ISocketable piece)
    {
        Dispatcher?.DispatchMessage(new LookTargetDefocusMessage());
        Dispatcher?.DispatchMessage(new TriggerBodyReactionMessage());
        Dispatcher?.DispatchMessage(new TriggerFaceReactionMessage());
    }

    private void StopListening()
    {
        m_LeftHand?.OnDidAttach -= ReactToHold;
        m_RightHand?.OnDidAttach -= ReactToHold;
    }

    /// <summary>Whether the arm reaches for the point: its hand is empty, and the point lies on its side.</summary>
    private static bool Reaches([NotNullWhen(true)] RotationSpring? arm, Socket? hand, Vector2 point, int side) =>
        arm?.Rotatable is { } limb && hand is { IsEmpty: true } && side * (point.X - limb.Position.X) > 0;

    private void ReachOrRelax(RotationSpring? arm, Socket? hand, Vector2 point, int side)
    {
        if (Reaches(arm, hand, point, side))
        {
            ReachWithArm(arm, point);
        }
        else
        {
            // A hand that has just been filled ends up here, since Reaches wants it empty, and so
            // the arm comes down with its catch.
            arm?.RestAngle = 0;
        }
    }
}
