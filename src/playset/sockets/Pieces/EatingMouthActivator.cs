/*
 * Opens the mouth when the rig focuses on something edible, and closes it on any defocus or eat
 * reaction. After a meal it takes another edible focus message to open it again.
 */
using PimoPlayset.Rigs.Behaviours;

namespace PimoPlayset.Pieces;

/// <summary>Opens a mouth while its rig looks at food.</summary>
public sealed class EatingMouthActivator : Component, IRigBehaviourMessageReceiver
{
    [Stored] public EatingMouth? Mouth { get; set; }

    public void ReceiveMessage(RigBehaviourMessage message)
    {
        if (message is LookTargetFocusMessage { IsEdible: true })
        {
            Mouth.OrNull()?.Activate();
        }
        else if (message is LookTargetDefocusMessage or TriggerEatReactionMessage)
        {
            Mouth.OrNull()?.Deactivate();
        }
    }
}
