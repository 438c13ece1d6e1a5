/*
 * Answers an AttachedMessage by asking the linked TriggerRigReaction for a face, and ignores other
 * messages; without a link, React does nothing.
 */
using PimoPlayset.Spots;

namespace PimoPlayset.Pieces;

/// <summary>Makes a face on arriving at a spot.</summary>
public sealed class FaceReactionOnAttach : Component, ISpotMessageReceiver
{
    [Stored] public TriggerRigReaction? TriggerRigReaction { get; set; }

    public void ReceiveMessage(SpotMessage message)
    {
        if (message is AttachedMessage)
        {
            React();
        }
    }

    public void React() => TriggerRigReaction.OrNull()?.TriggerFaceReaction();
}
