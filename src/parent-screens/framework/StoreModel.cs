/*
 * Supplies the base model with its account, configuration and reachability parts, and settles at
 * construction whether this is the first run. That answer lives in the preferences, so
 * constructing a second instance already turns it to false.
 */
namespace PimoStore;

/// <summary>The store model that talks to the real services. It also knows whether this is the first run.</summary>
public class StoreModel : AbstractStoreModel
{
    private readonly string? m_StoreApiServerUrl;

    public StoreModel()
    {
        // Here -1 means that the key is missing: no key stores 1, a first run, while a stored 1 or
        // 0 stores 0.
        Preferences.SetInt(FirstRunKey, Preferences.GetInt(FirstRunKey, -1) == -1 ? 1 : 0);
        m_StoreApiServerUrl = StorePrefs.Instance.WebService.ServerUrl;
    }

    /// <summary>
    /// A completed check decides; without one, the device's own state does.
    /// </summary>
    public override bool IsInternetReachable =>
        LatestReachabilityCheck is { State: InternetReachabilityOperationState.Complete } check
            ? check.IsReachable
            : Device.Current.Reachability != Reachability.None;

    public override bool IsFirstRun => Preferences.GetInt(FirstRunKey, 1) == 1;

    private static string FirstRunKey => PlayerPrefsUtil.AppendPlayerPrefsPrefix("{0}.Store.StoreModel.IsFirstRun");

    protected override IAccountModel CreateAccountModel() => new AccountModel();

    protected override IConfigModel CreateConfigModel() => new ConfigModel(m_StoreApiServerUrl);

    protected override IInternetReachabilityOperation CreateInternetReachabilityOperation() =>
        new InternetReachabilityOperation();
}
