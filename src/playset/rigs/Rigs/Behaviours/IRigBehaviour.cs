using PimoPlayset.Looking;

namespace PimoPlayset.Rigs.Behaviours;

/// <summary>One thing that a rig does: idling, looking, chewing, sleeping.</summary>
public interface IRigBehaviour
{
    void Activate();

    void Deactivate();

    void UpdateBehaviour();
}

/// <summary>A behaviour made of others. Members are neither activated nor deactivated as they come and go.</summary>
public interface ICompoundBehaviour
{
    void AddBehaviour(Component? behaviour);

    void RemoveBehaviour(Component? behaviour);

    T? RemoveBehaviour<T>() where T : Component;
}

/// <summary>A behaviour that is told what to look at.</summary>
public interface ILookBehaviour
{
    ILookTarget? Target { get; set; }
}

/// <summary>The way in for a rig's messages.</summary>
public interface IRigBehaviourMessageDispatcher
{
    void DispatchMessage(RigBehaviourMessage message);
}

/// <summary>A component of a rig that hears all its messages.</summary>
public interface IRigBehaviourMessageReceiver
{
    void ReceiveMessage(RigBehaviourMessage message);
}
