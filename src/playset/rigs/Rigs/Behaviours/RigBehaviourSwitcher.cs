/*
 * Turns each message that reaches ReceiveMessage into at most one change of the driver's
 * behaviour. Which state is current is not stored here: it is read back from the driver, so a
 * change made elsewhere counts too. Messages that match no case, or whose guard fails, leave the
 * rig as it is.
 */
namespace PimoPlayset.Rigs.Behaviours;

/// <summary>A rig's state machine: turns messages into idling, looking, eating, reacting and sleeping.</summary>
public sealed class RigBehaviourSwitcher : Component, IRigBehaviourMessageReceiver
{
    [Stored] public IRigBehaviour? IdleState { get => field.OrNull(); set; }

    [Stored] public IRigBehaviour? LookState { get => field.OrNull(); set; }

    [Stored] public IRigBehaviour? EatReactionState { get => field.OrNull(); set; }

    [Stored] public IRigBehaviour? FaceReactionState { get => field.OrNull(); set; }

    [Stored] public IRigBehaviour? SleepState { get => field.OrNull(); set; }

    public RigBehaviourDriver? BehaviourDriver => Own(ref field);

    public ILookBehaviour? LookBehaviour => Below(ref field);

    public bool IsSleeping => IsIn(SleepState);

    /// <summary>A sleeper counts as idle.</summary>
    public bool IsIdle => IsIn(IdleState) || IsSleeping;

    public void ReceiveMessage(RigBehaviourMessage message)
    {
        switch (message)
        {
            case LookTargetFocusMessage focus when LookBehaviour is { } look:
                // The target goes in before the state changes, so a look behaviour that starts now
                // finds it in place.
                look.Target = focus.Target;
                BehaviourDriver?.Behaviour = LookState;
                break;
            case LookTargetDefocusMessage or TimeoutMessage:
            case TriggerSleepMessage { IsSleep: false } when IsSleeping:
                Enter(IdleState);
                break;
            case TriggerEatReactionMessage:
                Enter(EatReactionState ?? IdleState);
                break;
            case TriggerFaceReactionMessage reaction when FaceReactionState is not null && IsIdle:
                Enter(FaceReactionState);
                reaction.Success = true;
                break;
            case TriggerSleepMessage { IsSleep: true }:
                Enter(SleepState);
                break;
        }
    }

    /// <summary>
    /// Without the null test, an unset state would equal the behaviour of a driver that has none,
    /// and a rig without a SleepState could pass for asleep.
    /// </summary>
    private bool IsIn(IRigBehaviour? state) => state is not null && BehaviourDriver?.Behaviour == state;

    private void Enter(IRigBehaviour? state)
    {
        if (state is not null)
        {
            BehaviourDriver?.Behaviour = state;
        }
    }
}
