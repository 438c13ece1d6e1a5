namespace PimoCore.Resources;

/// <summary>One way of getting at a referenced asset.</summary>
public interface IResourceReferenceAdaptor
{
    EngineObject? asset { get; }

    string? error { get; }

    bool isDone { get; }

    bool keepWaiting { get; }
}

/// <summary>An adaptor that is done as soon as the routine it started, if any, has ended.</summary>
public abstract class ResourceReferenceAdaptor : Waitable, IResourceReferenceAdaptor
{
    private Routine? m_Routine;

    public EngineObject? asset { get; protected set; }

    public string? error { get; protected set; }

    public bool isDone => !keepWaiting;

    public override bool keepWaiting => m_Routine is { IsRunning: true };

    /// <summary>
    /// The first step runs inside this call, so a routine that never yields makes the load synchronous.
    /// </summary>
    protected void Start(IEnumerator load) =>
        m_Routine = (ResourceReferenceLoader.Instance ?? throw new InvalidOperationException("The app is quitting."))
            .StartRoutine(load);
}

/// <summary>A load that could not even start.</summary>
public sealed class ErrorAdaptor : ResourceReferenceAdaptor
{
    public ErrorAdaptor(string error) => this.error = error;
}

/// <summary>Would load from an authoring tool's project. The app has none, so it fails at once.</summary>
public sealed class AssetDatabaseAdaptor : ResourceReferenceAdaptor
{
    public AssetDatabaseAdaptor(IResourceReference resourceReference)
    {
        ArgumentNullException.ThrowIfNull(resourceReference);
        _ = resourceReference.Guid ?? throw new ArgumentException("resourceReference.Guid cannot be null.");
        error = $"Could not load asset from asset database: asset path = {resourceReference.AssetPath}";
    }
}
