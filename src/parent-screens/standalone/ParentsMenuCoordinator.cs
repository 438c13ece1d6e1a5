using PimoStore;

namespace StandaloneStore;

/// <summary>The gate, the news of an update if there is any, and then a menu of the parents' flows.</summary>
public class ParentsMenuCoordinator : Coordinator
{
    /// <summary>A configuration that comes within this time is not worth a waiting screen.</summary>
    private const float PatienceSeconds = 0.4f;

    public Action? CloseAction { get; set; }

    protected override IEnumerator RunImpl()
    {
        Run<ParentalLockCoordinator>(Context, gate =>
        {
            gate.PassAction = () => CoordinatorRunner.RunNext(PromptForUpdate());
            gate.CancelAction = CloseAction;
        });
        yield break;
    }

    /// <summary>Asked each time the menu opens. Every entry's flow ends by calling <see cref="ShowMenu"/>.</summary>
    protected virtual IEnumerable<ParentsMenuEntry> Entries()
    {
        yield return new(
            ParentsMenuIcon.Share,
            LocalizationUtil.GetString("SocialShareView.Title.Text", "Share with a friend"),
            () => Run<ClipboardShareCoordinator>(Context, share => share.CloseAction = share.SuccessAction = ShowMenu));
        foreach (var entry in new AccountMenu(Context, ShowMenu).Entries())
        {
            yield return entry;
        }
    }

    protected void ShowMenu() => Open<ParentsMenuView>(view =>
        (view.Entries, view.Status, view.CloseAction) = (Entries, AccountMenu.Status, CloseAction));

    private IEnumerator PromptForUpdate()
    {
        var (config, until) = (StoreModel.Config.DefineFlow(), Clock.Time + PatienceSeconds);
        yield return Wait.While(() => config.State == DefineFlowOperationState.Running && Clock.Time < until);
        Run<AppUpdateCoordinator>(Context, update =>
        {
            update.ShowActivityIndicator = config.State == DefineFlowOperationState.Running;
            update.ExitAction = update.CloseAction = ShowMenu;
        });
    }
}
