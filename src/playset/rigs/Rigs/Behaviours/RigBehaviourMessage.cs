using PimoPlayset.Eating;
using PimoPlayset.Looking;

namespace PimoPlayset.Rigs.Behaviours;

/// <summary>What the world, or one of a rig's own behaviours, has to tell a rig.</summary>
public abstract class RigBehaviourMessage
{
    /// <summary>Hands the message to the nearest dispatcher at or above the sender, if there is one.</summary>
    public static void Dispatch(IRigBehaviour? sender, RigBehaviourMessage message) =>
        (sender as Component)?.FindAbove<IRigBehaviourMessageDispatcher>()?.DispatchMessage(message);
}

/// <summary>A behaviour has run its course.</summary>
public class BehaviourCompleteMessage(IRigBehaviour? behaviour) : RigBehaviourMessage
{
    public IRigBehaviour? Behaviour { get; set; } = behaviour;
}

/// <summary>There is something to look at.</summary>
public class LookTargetFocusMessage(ILookTarget? target) : RigBehaviourMessage
{
    public ILookTarget? Target { get; set; } = target;

    public bool IsEdible => IsTargetEdible(Target);

    public static bool IsTargetEdible(ILookTarget? target) =>
        EdibleUtil.IsEdible((target.OrNull() as Component)?.FindAbove<IEdible>());
}

/// <summary>The rig has lost interest in what it was looking at.</summary>
public class LookTargetDefocusMessage : RigBehaviourMessage;

/// <summary>The current behaviour's time is up.</summary>
public class TimeoutMessage : RigBehaviourMessage;

/// <summary>Asks for a jolt of the body, whatever the rig is doing.</summary>
public class TriggerBodyReactionMessage : RigBehaviourMessage;

/// <summary>The rig's mouth has just taken food.</summary>
public class TriggerEatReactionMessage(IEdible? edible) : RigBehaviourMessage
{
    public IEdible? Edible { get; set; } = edible;
}

/// <summary>Asks an idle rig to pull a face.</summary>
public class TriggerFaceReactionMessage : RigBehaviourMessage
{
    /// <summary>Set by the receiver that obliged.</summary>
    public bool Success { get; set; }
}

/// <summary>Sends the rig to sleep, or wakes it.</summary>
public class TriggerSleepMessage(bool isSleep) : RigBehaviourMessage
{
    public bool IsSleep { get; set; } = isSleep;
}
