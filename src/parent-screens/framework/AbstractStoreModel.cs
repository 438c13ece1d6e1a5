/*
 * Makes the configuration and account models on first use and refreshes both in one routine.
 * Reading Config or Account calls Init, which builds the two through the subclass's factory
 * methods, configuration first. FetchData starts FetchDataAsync on the shared CoroutineRunner;
 * that waits for the configuration, then the account, and reports through the callback and
 * OnDidFetchDataAction.
 */
namespace PimoStore;

/// <summary>Owns the sub-models and fetches their data; a subclass says which sub-models they are.</summary>
public abstract class AbstractStoreModel : IStoreModel, IStoreDataUpdater
{
    private IConfigModel? m_ConfigModel;
    private IAccountModel? m_AccountModel;

    public bool IsInitialized { get; private set; }

    public Action<bool>? OnDidFetchDataAction { get; set; }

    public Func<StoreDefineFlow?>? GetDefaultDefineFlowFunc { get; set; }

    public abstract bool IsInternetReachable { get; }

    public virtual bool IsFirstRun { get; set; }

    public virtual IAccountModel Account
    {
        get
        {
            Init();
            return m_AccountModel!;
        }
    }

    public virtual IConfigModel Config
    {
        get
        {
            Init();
            return m_ConfigModel!;
        }
    }

    public virtual bool HasExpiredData => Config.HasExpiredData;

    protected IInternetReachabilityOperation? LatestReachabilityCheck { get; private set; }

    public virtual void Init()
    {
        if (IsInitialized)
        {
            return;
        }

        // Set before anything is made, so that a sub-model that reads Config or Account while it
        // is being created does not start Init again without end; it gets null for what is not
        // there yet.
        IsInitialized = true;
        m_ConfigModel = CreateConfigModel();
        // Handed over once, before the model's own Init; a function set here later does not reach
        // it.
        m_ConfigModel.GetDefaultDefineFlowFunc = GetDefaultDefineFlowFunc;
        m_ConfigModel.Init();
        m_AccountModel = CreateAccountModel();
        m_AccountModel.Init();
    }

    public virtual void ClearData() => Config.ClearData();

    public virtual void ClearExpiredData()
    {
        if (HasExpiredData)
        {
            ClearData();
        }
    }

    public void FetchData() => FetchData(null);

    /// <summary>
    /// Without a runner nothing starts, and onComplete is not called.
    /// </summary>
    public virtual void FetchData(Action<bool>? onComplete) =>
        CoroutineRunner.Instance?.StartRoutine(FetchDataAsync(onComplete));

    public virtual IEnumerator FetchDataAsync(Action<bool>? onComplete)
    {
        var operation = Config.DefineFlow();
        while (operation.State == DefineFlowOperationState.Running)
        {
            yield return null;
        }

        // Runs even if the configuration failed, and its own outcome is not counted: success
        // speaks for the configuration alone.
        yield return Account.FetchDataAsync(null);

        var success = operation.State == DefineFlowOperationState.Complete;
        Log.Info($"[StoreModel] Fetch complete. Flow defined: {success}", StoreContext.Store);
        onComplete?.Invoke(success);
        OnDidFetchDataAction?.Invoke(success);
    }

    public virtual IInternetReachabilityOperation CheckInternetReachability() =>
        LatestReachabilityCheck is { State: InternetReachabilityOperationState.Running } running
            ? running
            : LatestReachabilityCheck = CreateInternetReachabilityOperation();

    protected abstract IAccountModel CreateAccountModel();

    protected abstract IConfigModel CreateConfigModel();

    protected abstract IInternetReachabilityOperation CreateInternetReachabilityOperation();
}
