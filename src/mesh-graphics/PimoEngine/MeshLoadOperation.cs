using PimoCore.Resources;

namespace PimoEngine;

public enum MeshLoadOperationState
{
    /// <summary>Queued, not started.</summary>
    Unknown,
    Running,
    Cancelled,
    Done,
}

public enum MeshLoadOperationSortOrder
{
    Descending,
    Ascending,
}

/// <summary>The load of one animation, shared by all who ask for it. It lives for as long as one holds it.</summary>
public sealed class MeshLoadOperation(string assetGuid, Component behaviour) : IComparable<MeshLoadOperation>
{
    ~MeshLoadOperation() => MeshLoader.UnloadUnusedAssets();

    public static MeshLoadOperationSortOrder PrioritySortOrder { get; set; }

    public static MeshLoadOperationSortOrder TimestampSortOrder { get; set; }

    /// <summary>Still missing after a load that found no animation.</summary>
    public MeshAnimationAsset? Asset { get => field.OrNull(); set; }

    public string AssetGuid { get; set; } = assetGuid;

    /// <summary>Hosts its routines.</summary>
    public Component Behaviour { get; set; } = behaviour;

    public int Priority { get; set; }

    public MeshLoadOperationState State { get; set; }

    /// <summary>When it was last asked for, in real seconds since launch.</summary>
    public float Timestamp { get; set; }

    private bool IsOver => State is MeshLoadOperationState.Cancelled or MeshLoadOperationState.Done;

    public void Cancel() => State = State == MeshLoadOperationState.Done ? State : MeshLoadOperationState.Cancelled;

    /// <summary>The queue's order: unless changed, higher priorities first, then newer requests.</summary>
    public int CompareTo(MeshLoadOperation? other) =>
        other is null ? -1
        : Priority != other.Priority ? Ordered(Priority.CompareTo(other.Priority), PrioritySortOrder)
        : Ordered(Timestamp.CompareTo(other.Timestamp), TimestampSortOrder);

    /// <summary>Starts the load if it is queued, and returns what to wait on; otherwise null.</summary>
    public Routine? Run()
    {
        if (Settle() || State != MeshLoadOperationState.Unknown)
        {
            return null;
        }

        State = MeshLoadOperationState.Running;
        Behaviour.StartRoutine(Load());
        return Wait();
    }

    /// <summary>Ends once the load is done or cancelled.</summary>
    public Routine Wait() => Behaviour.StartRoutine(WaitUntilOver());

    /// <summary>
    /// One that has its asset is done, whatever it was told meanwhile. True if nothing is left to do.
    /// </summary>
    internal bool Settle()
    {
        State = Asset is null ? State : MeshLoadOperationState.Done;
        return IsOver;
    }

    private static int Ordered(int comparison, MeshLoadOperationSortOrder order) =>
        order == MeshLoadOperationSortOrder.Ascending ? comparison : -comparison;

    private IEnumerator WaitUntilOver()
    {
        while (!IsOver)
        {
            yield return null;
        }
    }

    private IEnumerator Load()
    {
        var request = ResourceReferenceLoader.LoadAsync<MeshAnimationAsset>(new ResourceReference { Guid = AssetGuid });
        yield return request;
        if (State != MeshLoadOperationState.Cancelled)
        {
            (Asset, State) = (request.asset as MeshAnimationAsset, MeshLoadOperationState.Done);
        }
    }
}
