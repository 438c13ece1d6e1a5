/*
 * Turns taps, attachments and stacking into messages for the rig's dispatcher. A tap tries the
 * face first and falls back to the body, while socket events pass a chance test and try the face
 * alone. Both kinds of reaction share the time of the last trigger, so one holds back the other
 * until the interval has passed. Subscriptions made on enabling are undone on disabling.
 */
using PimoPlayset.Core;
using PimoPlayset.Rigs;
using PimoPlayset.Rigs.Behaviours;
using PimoPlayset.Sockets;
using PimoTouch;

namespace PimoPlayset.Pieces;

/// <summary>Makes a creature react when it is tapped, and now and then when it is put down or stacked on.</summary>
public sealed class TriggerRigReaction : PieceListener, ISerializeFace
{
    [Stored] internal float m_BodyReactionInterval = 0.35f;
    [Stored] internal float m_SocketReactionProbability = 0.2f;

    [Stored] public Face? Face { get; set; }

    public IRigBehaviourMessageDispatcher? MessageDispatcher => Below(ref field);

    public float TimeEnabled { get; set; }

    public float TimeLastTriggered { get; set; }

    public float TimeSinceEnabled => Clock.FixedTime - TimeEnabled;

    public float TimeSinceTriggered => Clock.FixedTime - TimeLastTriggered;

    public bool CanReceiveMessages => MessageDispatcher is not null;

    /// <summary>
    /// With the default interval of 0.35, a reaction 0.2 ago blocks this one, and exactly 0.35
    /// still does.
    /// </summary>
    public bool CanTriggerBodyReaction => CanReceiveMessages && TimeSinceTriggered > m_BodyReactionInterval;

    public bool CanTriggerFaceReaction => CanTriggerBodyReaction && Face.IsAlive();

    /// <summary>Left to chance each time it is asked.</summary>
    public bool CanTriggerSocketReaction => Dice.Value < m_SocketReactionProbability && TimeSinceEnabled > 0;

    public static TriggerRigReaction? FindInstance(IPiece? piece) => FindOn<TriggerRigReaction>(piece);

    /// <summary>False when the rig is busy, has no face or reacted a moment ago.</summary>
    public bool TriggerFaceReaction()
    {
        if (!CanTriggerFaceReaction)
        {
            return false;
        }

        var message = new TriggerFaceReactionMessage();
        MessageDispatcher!.DispatchMessage(message);
        // A refused message leaves the time as it was. Otherwise the body reaction that follows a
        // failed tap would be blocked by the interval.
        TimeLastTriggered = message.Success ? Clock.FixedTime : TimeLastTriggered;
        return message.Success;
    }

    public void TriggerBodyReaction()
    {
        if (CanTriggerBodyReaction)
        {
            MessageDispatcher!.DispatchMessage(new TriggerBodyReactionMessage());
            TimeLastTriggered = Clock.Time;
        }
    }

    public void TriggerSocketReaction()
    {
        // With the default probability a roll of 0.15 passes and 0.2 does not. The test also fails
        // in the fixed step in which this was enabled, so being attached during that step causes
        // no reaction.
        if (CanTriggerSocketReaction)
        {
            TriggerFaceReaction();
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        TimeEnabled = Clock.FixedTime;
        Piece?.Socket?.OnDidAttach += OnStackedOn;
        GrabbableUtil.AddReleaseAction(Piece, OnRelease);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Piece?.Socket?.OnDidAttach -= OnStackedOn;
        GrabbableUtil.RemoveReleaseAction(Piece, OnRelease);
    }

    protected override void OnAttach(Socket socket, Socketable socketable) => TriggerSocketReaction();

    private void OnStackedOn(Socket socket, ISocketable piece) => TriggerSocketReaction();

    private void OnRelease(Grabbable grabbable, Touch touch)
    {
        // The body gets its turn when the face declines for whatever reason, but it checks the
        // interval itself, so a tap too soon after a reaction does nothing.
        if (touch.IsTap && !TriggerFaceReaction())
        {
            TriggerBodyReaction();
        }
    }
}
