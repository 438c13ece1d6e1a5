namespace PimoApp.Project;

/// <summary>Asks the platform whether on-demand resources are on the device.</summary>
public sealed class ResourceQueryYieldInstruction : Waitable, IDisposable
{
    private static readonly Dictionary<int, ResourceQueryYieldInstruction> s_Queries = [];

    public ResourceQueryYieldInstruction(Component? host, string[] resourceTags)
    {
        if (!host.IsAlive())
        {
            Log.Error("ResourceQueryYieldInstruction-> The host reference passed is null.", DebugContext.PimoApp);
            Complete();
            return;
        }

        s_Queries[GetHashCode()] = this;

        // This platform has no such service, and a query that nobody answers would hold its caller for ever.
        ResourceQueryCallback(GetHashCode(), available: false);
    }

    public bool IsDone { get; private set; }

    public bool IsResourceAvailable { get; private set; }

    public override bool keepWaiting => !IsDone;

    /// <summary>The platform's answer. An unknown id is ignored.</summary>
    public static void ResourceQueryCallback(int queryId, bool available)
    {
        if (s_Queries.Remove(queryId, out var query))
        {
            query.OnResourceQueryComplete(available);
        }
    }

    public void OnResourceQueryComplete(bool available)
    {
        IsResourceAvailable = available;
        Complete();
    }

    public void Complete() => IsDone = true;

    public void Dispose()
    {
        Log.Info("ResourceQueryYieldInstruction-> Dispose", DebugContext.PimoApp);
        Complete();
    }
}
