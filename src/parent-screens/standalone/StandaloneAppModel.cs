using PimoStore;

namespace StandaloneStore;

/// <summary>The standalone edition's data.</summary>
public interface IStandaloneAppModel : IAppModel, IAppInstalledHelper;

/// <summary>Owns the store model; a subclass says which one.</summary>
public abstract class AbstractStandaloneAppModel : IStandaloneAppModel
{
    private IAppInstalledHelper? m_PromotedApp;

    public IStoreModel? Store { get; private set; }

    public bool IsInitialized { get; private set; }

    public bool IsPromotedAppInstalled => m_PromotedApp is { IsPromotedAppInstalled: true };

    public void OpenPromotedApp() => m_PromotedApp?.OpenPromotedApp();

    public void Init()
    {
        if (IsInitialized)
        {
            return;
        }

        IsInitialized = true;
        Store = CreateStoreModel();
        Store.GetDefaultDefineFlowFunc =
            () => StandaloneStorePrefs.Instance?.PlatformConfig?.GetOfflineStoreDefineFlow();
        Store.Init();
        m_PromotedApp = new AndroidAppInstalledHelper();
    }

    protected abstract IStoreModel CreateStoreModel();
}

/// <summary>The edition's data from the real services.</summary>
public sealed class StandaloneAppModel : AbstractStandaloneAppModel
{
    /// <summary>Lets the developer tools supply a model that can be switched to mocks.</summary>
    public static Func<IStoreModel>? CreateStoreModelFunc { get; set; }

    protected override IStoreModel CreateStoreModel() => CreateStoreModelFunc?.Invoke() ?? new StoreModel();
}
