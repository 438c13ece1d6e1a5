namespace PimoPlayset.Rigs.Behaviours;

/// <summary>Sets off a one-shot behaviour, beside the current state, when the body is asked to react.</summary>
public sealed class BodyReactionActivator : Component, IRigBehaviourMessageReceiver
{
    [Stored] public IRigBehaviour? BodyReaction { get => field.OrNull(); set; }

    public void ReceiveMessage(RigBehaviourMessage message)
    {
        if (message is TriggerBodyReactionMessage)
        {
            BodyReaction?.Activate();
        }
    }
}
