/*
 * Asks the store's config for the newest version and prompts the parent if that is above both the
 * running version and the last one prompted for. RunAppUpdateImpl either ends in OnExit without a
 * prompt, or calls OnImpression and shows the view, whose buttons lead to UpdateApp and Close.
 * config.LastUpdateVersionDisplayed carries the memory from one run to the next.
 */
using PimoPlatform;

namespace PimoStore;

/// <summary>Tells the parent of a newer version of the app, once for each such version.</summary>
public class AppUpdateCoordinator : Coordinator
{
    /// <summary>
    /// Set by UpdateApp and read by Close, so that the result event can tell whether the parent
    /// chose to update before closing.
    /// </summary>
    private bool m_WasAppUpdatedClicked;

    /// <summary>
    /// A market address, which AppStore.Open turns into a web page. Without product information the
    /// id is left blank.
    /// </summary>
    public static string AppUpdateUrl => $"market://details?id={PlatformUtil.GetSettings<ProductInfo>()?.Identifier}";

    /// <summary>The prompt is about to be shown.</summary>
    public Action? ImpressionAction { get; set; }

    /// <summary>The flow ends without a prompt.</summary>
    public Action? ExitAction { get; set; }

    /// <summary>The parent closed the prompt.</summary>
    public Action? CloseAction { get; set; }

    public bool ShowActivityIndicator { get; set; }

    protected override IEnumerator RunImpl()
    {
        yield return CoordinatorRunner.RunAsCoroutine(RunAppUpdateImpl());
    }

    protected virtual void OnExit() => ExitAction?.Invoke();

    protected virtual void OnImpression() => ImpressionAction?.Invoke();

    protected virtual void OnClose() => CloseAction?.Invoke();

    protected virtual void OnUpdateApp() => AppStore.Open(AppUpdateUrl);

    protected virtual IViewLoader? CreateActivityIndicator() => CreateLoader<ActivityIndicatorView>();

    protected virtual IViewLoader CreateAppUpdate(Action closeAction, Action updateAppAction) =>
        CreateLoader<AppUpdateView>(view => (view.CloseAction, view.PrimaryAction) = (closeAction, updateAppAction));

    /// <summary>
    /// Null when there is no record, an empty one or one that can't be parsed. No version is less
    /// than or equal to null, so RunAppUpdateImpl then goes on to the prompt.
    /// </summary>
    private static Version? LastDisplayed(IConfigModel config)
    {
        try
        {
            return config.LastUpdateVersionDisplayed is [_, ..] text ? Version.Parse(text) : null;
        }
        catch (Exception exception) when (exception is ArgumentException or FormatException or OverflowException)
        {
            // A damaged record is forgotten and the prompt comes again: dealt with, not a crash.
            Log.Handled(exception, StoreContext.Store);
            config.LastUpdateVersionDisplayed = null;
            return null;
        }
    }

    private IEnumerator RunAppUpdateImpl()
    {
        yield return Show(ShowActivityIndicator ? CreateActivityIndicator() : null);
        var config = StoreModel.Config;
        var operation = config.DefineFlow();
        yield return operation;

        // Null if the answer names no version, which is treated below like an app that is up to
        // date.
        var newest = operation.UpdateVersionFlow?.UpdateVersion;
        if (operation.State != DefineFlowOperationState.Complete)
        {
            config.ClearData();
            OnExit();
        }
        else if (newest is null || newest <= AppVersionUtil.GetVersion())
        {
            // Nothing is left to remember once the app has caught up.
            config.LastUpdateVersionDisplayed = null;
            OnExit();
        }
        else if (newest <= LastDisplayed(config))
        {
            // If 1.4 was the last one shown to a parent still on 1.2, then 1.4 ends here and 1.5
            // prompts.
            OnExit();
        }
        else
        {
            OnImpression();
            // Recorded before the prompt opens, so the version counts as shown whichever button is
            // pressed, or none.
            config.LastUpdateVersionDisplayed = newest.ToString();
            yield return Show(CreateAppUpdate(Close, UpdateApp));
        }
    }

    private void Close()
    {
        // Tracked before OnClose, so the event is out before the owner's action moves on.
        StoreAnalytics.TrackEvent(
            StoreAnalytics.Event_AppUpdateResult,
            new() { ["Context"] = Context, ["Status"] = StoreAnalytics.YesOrNo(m_WasAppUpdatedClicked) });
        OnClose();
    }

    private void UpdateApp()
    {
        // Notes the press and opens the store; the result event waits for Close.
        m_WasAppUpdatedClicked = true;
        OnUpdateApp();
    }
}

/// <summary>Invites the parent to update the app.</summary>
[ReferenceableView]
public sealed class AppUpdateView : ActionView
{
    public override string GetTitleText() =>
        LocalizationUtil.GetString("AppUpdateView.Title.Text", "Update available!");

    public override string GetBodyText() =>
        LocalizationUtil.GetString("AppUpdateView.Body.Text", "Download the newest version of Pimo Tavi Glenmo.");

    public override string GetPrimaryButtonText() =>
        LocalizationUtil.GetString("AppUpdateView.PrimaryButton.Text", "Update now");
}
