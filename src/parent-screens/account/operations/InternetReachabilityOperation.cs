/*
 * Reports what kind of network the device has, in the form of an operation that can be yielded.
 * The constructor starts from the answer NotReachable and Complete, and starts Check only when the
 * device reports a network. Check goes to Running, stores the kind of network and completes after
 * one yield. keepWaiting follows State, so a caller waits only while Check is in progress.
 */
namespace PimoStore;

public enum InternetReachability
{
    Unknown,
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}

public enum InternetReachabilityOperationState
{
    Unknown,
    Running,
    Complete,
    Error,
}

public enum InternetReachabilityOperationError
{
    None,
}

/// <summary>A check whether the device has a network. Yield it to wait for its end.</summary>
public interface IInternetReachabilityOperation
{
    InternetReachabilityOperationError Error { get; }

    bool IsReachable { get; }

    InternetReachability Reachability { get; }

    InternetReachabilityOperationState State { get; }
}

/// <summary>Asks the device about its network. It sends nothing.</summary>
public class InternetReachabilityOperation : Waitable, IInternetReachabilityOperation
{
    private InternetReachability m_Reachability = InternetReachability.NotReachable;
    /// <summary>
    /// Complete from the start: without a network Check is not started, and a waiting caller is let
    /// go at once.
    /// </summary>
    private InternetReachabilityOperationState m_State = InternetReachabilityOperationState.Complete;

    public InternetReachabilityOperation()
    {
        if (Device.Current.Reachability != Glenmo.Engine.Reachability.None)
        {
            CoroutineRunner.Instance?.StartRoutine(Check());
        }
    }

    public override bool keepWaiting => State == InternetReachabilityOperationState.Running;

    public virtual InternetReachabilityOperationError Error => InternetReachabilityOperationError.None;

    public virtual bool IsReachable => Reachability
        is InternetReachability.ReachableViaCarrierDataNetwork or InternetReachability.ReachableViaLocalAreaNetwork;

    public virtual InternetReachability Reachability => m_Reachability;

    public virtual InternetReachabilityOperationState State => m_State;

    private IEnumerator Check()
    {
        m_State = InternetReachabilityOperationState.Running;
        // The constructor starts this only when the device's answer is not None, so what is not
        // Carrier is taken as the local network.
        m_Reachability = Device.Current.Reachability == Glenmo.Engine.Reachability.Carrier
            ? InternetReachability.ReachableViaCarrierDataNetwork
            : InternetReachability.ReachableViaLocalAreaNetwork;
        yield return null;
        m_State = InternetReachabilityOperationState.Complete;
    }
}
