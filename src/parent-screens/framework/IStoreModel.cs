namespace PimoStore;

/// <summary>The data behind the parent screens.</summary>
public interface IStoreModel
{
    bool IsInitialized { get; }

    /// <summary>Raised after every fetch, with whether the configuration arrived.</summary>
    Action<bool>? OnDidFetchDataAction { get; set; }

    /// <summary>Supplies the configuration to use when none can be fetched. Set it before <see cref="Init"/>.</summary>
    Func<StoreDefineFlow?>? GetDefaultDefineFlowFunc { get; set; }

    bool IsInternetReachable { get; }

    bool IsFirstRun { get; }

    IAccountModel Account { get; }

    IConfigModel Config { get; }

    void Init();

    IEnumerator FetchDataAsync(Action<bool>? onComplete);

    /// <summary>The check that is still running, or a new one.</summary>
    IInternetReachabilityOperation CheckInternetReachability();
}

/// <summary>Keeps the store's data fresh.</summary>
public interface IStoreDataUpdater
{
    bool HasExpiredData { get; }

    void ClearData();

    void ClearExpiredData();

    void FetchData();

    void FetchData(Action<bool>? onComplete);
}
