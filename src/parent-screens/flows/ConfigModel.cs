/*
 * Keeps one fetch of the remote configuration and answers questions about it from whichever
 * document is usable. DefineFlow starts the fetch on first call and hands back the same operation
 * afterwards; ClearData cancels and forgets it, so the next call fetches anew. The two flow
 * properties read from the operation only once it is complete, and until then from the built-in
 * document. ConfigModel supplies the real request and keeps the last displayed version in the
 * player preferences.
 */
using PimoPlatform;

namespace PimoStore;

/// <summary>The remote configuration, with the built-in document standing in until it has arrived.</summary>
public interface IConfigModel
{
    Func<StoreDefineFlow?>? GetDefaultDefineFlowFunc { get; set; }

    UpdateVersionFlow? UpdateVersionFlow { get; }

    /// <summary>The version that the parent was last told of, or null.</summary>
    string? LastUpdateVersionDisplayed { get; set; }

    SettingsFlow? SettingsFlow { get; }

    IDefineFlowOperation? DefineFlowOp { get; }

    bool HasExpiredData { get; }

    void Init();

    void ClearData();

    /// <summary>The same fetch each time, until <see cref="ClearData"/>.</summary>
    IDefineFlowOperation DefineFlow();
}

/// <summary>Keeps one fetch of the configuration; a subclass says how it is fetched.</summary>
public abstract class AbstractConfigModel : IConfigModel
{
    public Func<StoreDefineFlow?>? GetDefaultDefineFlowFunc { get; set; }

    /// <summary>
    /// The delegate's result is kept once it is not null, so replacing the delegate later has no
    /// effect; while it yields null, each read asks again.
    /// </summary>
    public StoreDefineFlow? DefaultStoreDefineFlow => field ??= GetDefaultDefineFlowFunc?.Invoke();

    /// <summary>
    /// Once the fetch is complete its answer stands even when null; the built-in document is not
    /// mixed in.
    /// </summary>
    public UpdateVersionFlow? UpdateVersionFlow => Completed is { } operation
        ? operation.UpdateVersionFlow
        : FallBack("[UpdateVersionFlow] Using local UpdateVersionFlow.")?.UpdateVersionFlow;

    public SettingsFlow? SettingsFlow => Completed is { } operation
        ? operation.SettingsFlow
        : FallBack("[SettingsFlow] Using local PurchaseFlow.")?.SettingsFlow;

    public abstract string? LastUpdateVersionDisplayed { get; set; }

    public IDefineFlowOperation? DefineFlowOp { get; private set; }

    public bool IsInitialized { get; private set; }

    /// <summary>
    /// A failed fetch counts as expired whatever its ExpiresAt says, while no fetch at all does
    /// not. MinValue means that no end was set, so it never counts as past.
    /// </summary>
    public bool HasExpiredData => DefineFlowOp?.State switch
    {
        DefineFlowOperationState.Running or DefineFlowOperationState.Complete =>
            DefineFlowOp.ExpiresAt > DateTime.MinValue && DefineFlowOp.ExpiresAt < Clock.UtcNow,
        DefineFlowOperationState.Error => true,
        _ => false,
    };

    private IDefineFlowOperation? Completed =>
        DefineFlowOp is { State: DefineFlowOperationState.Complete } ? DefineFlowOp : null;

    public virtual void Init() => IsInitialized = true;

    public void ClearData()
    {
        DefineFlowOp?.Cancel();
        DefineFlowOp = null;
    }

    /// <summary>
    /// A failed operation is kept too, so trying again takes ClearData first.
    /// </summary>
    public IDefineFlowOperation DefineFlow() => DefineFlowOp ??= CreateDefineFlowOperation();

    protected abstract IDefineFlowOperation CreateDefineFlowOperation();

    private StoreDefineFlow? FallBack(string warning)
    {
        if (DefaultStoreDefineFlow is not null)
        {
            Log.Warning(warning, StoreContext.Store);
        }

        return DefaultStoreDefineFlow;
    }
}

/// <summary>The configuration of the real service.</summary>
public sealed class ConfigModel(string? serverUrl) : AbstractConfigModel
{
    public override string? LastUpdateVersionDisplayed
    {
        get => PlayerPrefsUtil.GetText(DisplayedKey);
        set => PlayerPrefsUtil.SetText(DisplayedKey, value);
    }

    private static string DisplayedKey =>
        PlayerPrefsUtil.AppendPlayerPrefsPrefix("{0}.Store.StoreModel.LastUpdateVersionDisplayed");

    protected override IDefineFlowOperation CreateDefineFlowOperation() =>
        new DefineFlowOperation(DefineFlowOperation.GetUrl(serverUrl, PlatformUtil.ActivePlatform));
}
