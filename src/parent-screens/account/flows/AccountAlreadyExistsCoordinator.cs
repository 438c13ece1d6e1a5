/*
 * Opens one screen for the address that was refused and passes each of its three choices, once
 * tracked, to an overridable handler, which calls the owner's action or starts the contact form.
 */
namespace PimoStore;

/// <summary>Says that an address has an account already, and offers to sign in or to write to support.</summary>
public class AccountAlreadyExistsCoordinator : AccountCoordinator
{
    public Action? BackAction { get; set; }

    public Action? SignInAction { get; set; }

    public string? EmailAddress { get; set; }

    protected override IEnumerator RunImpl()
    {
        Open(CreateAccountAlreadyExistsViewLoader(
            Tracked("Back", OnBack), Tracked("Sign In", OnSignIn), Tracked("Contact Us", OnContactUs), EmailAddress));
        yield break;
    }

    protected virtual void OnBack() => BackAction?.Invoke();

    protected virtual void OnSignIn() => SignInAction?.Invoke();

    /// <summary>
    /// Closing the contact form runs OnBack, so the parent lands where BackAction leads and not on
    /// this screen again. That exit is not counted as "Back", because only the screen's own buttons
    /// are wrapped in Tracked.
    /// </summary>
    protected virtual void OnContactUs() => RunContactUs(OnBack);

    protected virtual IViewLoader? CreateAccountAlreadyExistsViewLoader(
        Action backAction, Action signInAction, Action contactUsAction, string? emailAddress) =>
        CreateLoader<AccountAlreadyExistsView>(view =>
            (view.BackAction, view.PrimaryAction, view.SecondaryAction, view.AccountEmail) =
                (backAction, signInAction, contactUsAction, emailAddress));

    private static Action Tracked(string choice, Action action) => () =>
    {
        new AccountResult(StoreAnalytics.Event_AccountAlreadyExistsResult).Track(choice);
        action();
    };
}
