namespace PimoPlayset.Rigs.Behaviours;

/// <summary>A behaviour that does nothing but what its subclass overrides.</summary>
public abstract class RigBehaviour : Component, IRigBehaviour
{
    public virtual void Activate() { }

    public virtual void Deactivate() { }

    public virtual void UpdateBehaviour() { }

    /// <summary>Sends a message to the rig that this belongs to.</summary>
    protected void Send(RigBehaviourMessage message) => RigBehaviourMessage.Dispatch(this, message);
}
