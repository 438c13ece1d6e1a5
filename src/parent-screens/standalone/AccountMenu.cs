/*
 * Supplies the account's menu entries, a different set for a signed-in user than for a signed-out
 * one. Most entries create a coordinator through Factory, point its closing callbacks at showMenu
 * and queue it on Runner, so that the menu comes back afterwards. The moments switch acts in place
 * instead, and signing out asks for confirmation before its coordinator runs.
 */
using PimoStore;
using static PimoLocalization.LocalizationUtil;

namespace StandaloneStore;

/// <summary>The account's lines of the parents' menu. They have no gate of their own: the menu is behind it.</summary>
/// <param name="showMenu">Where every one of their flows ends.</param>
public sealed class AccountMenu(string? context, Action showMenu)
{
    /// <summary>
    /// Reads and sets whether moments are saved. The app connects it; without it there is no such line.
    /// </summary>
    public static (Func<bool> Get, Action<bool> Set)? MomentsSwitch { get; set; }

    /// <summary>Who is signed in; null if nobody is.</summary>
    public static string? Status => Account is { IsUserSignedIn: true, UserEmailAddress: { } address }
        ? GetStringFormat("AccountMenu.SignedInAs.Text", "Signed in as {0}", address)
        : null;

    /// <summary>
    /// Looked up at each use, so the store model has to be registered before the status or the
    /// entries are asked for.
    /// </summary>
    private static IAccountModel Account => StoreServices.Get<IStoreModel>()!.Account;

    private static IStoreFactory Factory => StoreServices.Get<IStoreFactory>()!;

    private static ICoordinatorRunner Runner => StoreServices.Get<ICoordinatorRunner>()!;

    private ParentsMenuEntry ContactUs => new(
        ParentsMenuIcon.Contact,
        () => Run<AccountContactUsCoordinator>(flow => flow.CloseAction = showMenu));

    /// <summary>
    /// The choice of list is made at the call, but the entries themselves are built only as the
    /// caller enumerates them.
    /// </summary>
    public IEnumerable<ParentsMenuEntry> Entries() => Account.IsUserSignedIn ? WhileSignedIn() : WhileSignedOut();

    private IEnumerable<ParentsMenuEntry> WhileSignedOut()
    {
        yield return new(
            ParentsMenuIcon.NewAccount,
            () => Run<AccountCreationCoordinator>(flow => flow.BackAction = flow.CompleteAction = showMenu));
        yield return new(
            ParentsMenuIcon.SignIn,
            () => Run<AccountSignInCoordinator>(flow => flow.BackAction = flow.CompleteAction = showMenu));
        yield return ContactUs;
    }

    private IEnumerable<ParentsMenuEntry> WhileSignedIn()
    {
        // The state is read once for display and again on selection, so a press inverts the value
        // of that moment. The new state shows only when the entries are asked for again.
        if (MomentsSwitch is var (isOn, turn))
        {
            yield return new(ParentsMenuIcon.Moments, () => turn(!isOn()), isOn());
        }

        yield return new(
            ParentsMenuIcon.Email,
            () => Run<AccountChangeEmailCoordinator>(flow => flow.CloseAction = showMenu));
        yield return new(
            ParentsMenuIcon.Password,
            () => Run<AccountChangePasswordCoordinator>(flow => flow.CloseAction = showMenu));
        yield return ContactUs;
        // The address is read on selection, not when the menu is built.
        yield return new(
            ParentsMenuIcon.Delete,
            () => Run<AccountRequestDeletionCoordinator>(flow =>
                (flow.CloseAction, flow.PrefilledEmail) = (showMenu, Account.UserEmailAddress)));
        yield return new(ParentsMenuIcon.SignOut, ConfirmSignOut);
    }

    private void ConfirmSignOut()
    {
        // The dialog's callbacks can be set only once the view has loaded. Closing returns to the
        // menu; the primary action starts the sign-out, which also ends there.
        var loader = Factory.CreateViewLoader<AccountSignOutConfirmView>();
        loader.OnViewDidLoadAction = dialog => (dialog.CloseAction, dialog.PrimaryAction) =
            (showMenu, () => Run<AccountSignOutCoordinator>(flow => flow.CompleteAction = showMenu));
        Runner.OpenView(loader, animated: true, keepPrevious: false);
    }

    /// <summary>
    /// The callbacks must be in place before the flow is queued, or it could end without a way back
    /// to the menu.
    /// </summary>
    private void Run<T>(Action<T> prepare) where T : Coordinator
    {
        var flow = Factory.CreateCoordinator<T>(context);
        prepare(flow);
        Runner.RunNext(flow);
    }
}
