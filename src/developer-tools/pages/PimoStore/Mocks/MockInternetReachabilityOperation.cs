namespace PimoStore;

/// <summary>A check of the network that has its answer from the start.</summary>
[Mockable("Internet Reachability", "Store Operations")]
public sealed class MockInternetReachabilityOperation : Waitable, IInternetReachabilityOperation
{
    [DefaultValue("Not Reachable")]
    public static MockInternetReachabilityOperation NotReachable => Found(InternetReachability.NotReachable);

    [DefaultValue("Reachable", isPreselected: true)]
    public static MockInternetReachabilityOperation Reachable =>
        Found(InternetReachability.ReachableViaLocalAreaNetwork);

    public InternetReachabilityOperationError Error { get; set; }

    public InternetReachability Reachability { get; set; }

    public InternetReachabilityOperationState State { get; set; }

    public bool IsReachable => Reachability
        is InternetReachability.ReachableViaCarrierDataNetwork or InternetReachability.ReachableViaLocalAreaNetwork;

    public override bool keepWaiting => State == InternetReachabilityOperationState.Running;

    private static MockInternetReachabilityOperation Found(InternetReachability reachability) =>
        new() { Reachability = reachability, State = InternetReachabilityOperationState.Complete };
}
