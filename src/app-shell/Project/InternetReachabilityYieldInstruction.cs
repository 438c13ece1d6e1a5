namespace PimoApp.Project;

/// <summary>Tests whether a download could start. It asks only the device, so the answer is there at once.</summary>
public sealed class InternetReachabilityYieldInstruction : Waitable, IDisposable
{
    public InternetReachabilityYieldInstruction(Component? host)
    {
        if (!host.IsAlive())
        {
            Log.Error($"{GetType().Name}-> The host reference passed is null.", DebugContext.PimoApp);
            return;
        }

        Error = Connection.Obstacle;
        IsInternetReachable = Error == ProjectNavigatorError.None;
        if (!IsInternetReachable)
        {
            Log.Info(
                Error == ProjectNavigatorError.OdrErrorNoWiFi
                    ? "ProjectNavigator-> There is no access to Wifi"
                    : "ProjectNavigator-> Internet not reachable",
                DebugContext.PimoApp);
        }
    }

    public ProjectNavigatorError Error { get; }

    public bool IsInternetReachable { get; }

    public bool IsDone => true;

    public override bool keepWaiting => !IsDone;

    /// <summary>There is never a test left to cancel.</summary>
    public void Dispose() { }
}
