/*
 * Drives the creation of the family account from form to outcome. RunImpl queues the form;
 * continuing starts CreateAccount, which checks address, password and consent in turn before it
 * submits, and Explain turns a failed operation into a screen. EmailAddress, Password and
 * IsPolicyAndTermsChecked are the state that the form, the sign-in detour and each retry share, so
 * they must be up to date before an attempt is queued. Full-screen errors and the linked documents
 * lead back through RunAccountCreationForm, which builds a new form from that state.
 */
namespace PimoStore;

/// <summary>Creates the family account, and gives every failure a screen from which the parent can go on.</summary>
public class AccountCreationCoordinator : AccountCredentialsCoordinator
{
    /// <summary>Replaces the built-in detour to the sign-in flow.</summary>
    public Action? SignInAction { get; set; }

    public Action? SkipAction { get; set; }

    public virtual int MaxCreationTroubleConnectingErrorsCount => Prefs.MaxCreationTroubleConnectingErrorsCount;

    public virtual int MaxAccountCreationSkippedCount => Prefs.MaxAccountCreationSkippedCount;

    public virtual string? PrivacyPolicyUrl => Prefs.AccountPrivacyPolicyUrl;

    public virtual string? TermsOfUseUrl => Prefs.AccountTermsOfUseUrl;

    protected override AccountResult Result => new(StoreAnalytics.Event_AccountCreationResult, Context);

    protected override IEnumerator RunImpl()
    {
        RunAccountCreationForm();
        yield break;
    }

    protected virtual void OnCreateAccountFormContinue() => RunAccountCreationOperation();

    protected virtual void OnCreateAccountFormBack() => BackAction?.Invoke();

    protected virtual void OnCreateAccountFormClose() => CloseAction?.Invoke();

    protected virtual void OnCreateAccountFormSignIn() => (SignInAction ?? RunSignIn)();

    /// <summary>
    /// The form is the way back both after the page and after a cancelled gate, so the parent does
    /// not lose the flow by reading a document.
    /// </summary>
    protected virtual void OnCreateAccountPrivacyPolicy() =>
        OpenPrivacyPolicyAfterParentalLock(RunAccountCreationForm, RunAccountCreationForm);

    protected virtual void OnCreateAccountTermsOfUse() =>
        OpenTermsOfUseAfterParentalLock(RunAccountCreationForm, RunAccountCreationForm);

    protected virtual void OnEmailAddressMissingError() => OpenErrorAsOverlay<ErrorAccountMissingEmailView>();

    protected virtual void OnEmailAddressNotValidError() => OpenErrorAsOverlay<ErrorAccountInvalidEmailView>();

    protected virtual void OnPasswordMissingError() => OpenErrorAsOverlay<ErrorAccountCreationMissingPasswordView>();

    /// <summary>
    /// Accepting in the dialog counts as ticking the box: the flag is set first, because the new
    /// attempt reads it and would otherwise raise this same dialog again.
    /// </summary>
    protected virtual void OnPolicyAndTermsOfUseError() => OpenOverlay(CreateErrorAccountPolicyAndTermsView(() =>
        CoordinatorRunner.CloseIfNotBusy(() =>
        {
            IsPolicyAndTermsChecked = true;
            RunAccountCreationOperation();
        })));

    protected override void OnNoInternetError() =>
        OpenError<ErrorNoInternetRetryView>(RunAccountCreationForm, RunAccountCreationOperation);

    protected virtual void OnAccountAlreadyExistError(string? emailAddress) => Run<AccountAlreadyExistsCoordinator>(
        null,
        flow => (flow.EmailAddress, flow.BackAction, flow.SignInAction) =
            (emailAddress, RunAccountCreationForm, OnCreateAccountFormSignIn));

    protected virtual void OnCustomServerError(string errorText) => OpenServerError(errorText, RunAccountCreationForm);

    /// <summary>
    /// Unlike the ordinary trouble screen, the main button leads to the form and does not resubmit,
    /// and the second button offers to skip.
    /// </summary>
    protected override void OnReachedMaxTroubleConnectingErrors() => Open<AccountTroubleConnectingFullscreenErrorView>(
        error => (error.BackAction, error.PrimaryAction, error.SecondaryAction) =
            (RunAccountCreationForm, RunAccountCreationForm, SkipCreation));

    protected override void OnTroubleConnectingError() =>
        OpenError<ErrorTroubleConnectingView>(RunAccountCreationForm, RunAccountCreationOperation);

    protected virtual void OnCreationSkip() => SkipAction?.Invoke();

    /// <summary>
    /// The address and the consent are filled in again, but the password is not. An exit that the
    /// owner did not set is passed on as null by IfSet.
    /// </summary>
    protected virtual IViewLoader? CreateAccountCreationForm() => CreateLoader<AccountCreationView>(form =>
    {
        (form.PrefilledEmail, form.IsPolicyAndTermsChecked) = (EmailAddress, IsPolicyAndTermsChecked);
        form.BackAction = Collecting(form, IfSet(BackAction, OnCreateAccountFormBack));
        form.CloseAction = Collecting(form, IfSet(CloseAction, OnCreateAccountFormClose));
        form.CreateAccountAction = Collecting(form, OnCreateAccountFormContinue);
        form.SignInAction = Collecting(form, OnCreateAccountFormSignIn);
        form.PrivacyPolicyAction = Collecting(form, OnCreateAccountPrivacyPolicy);
        form.TermsOfUseAction = Collecting(form, OnCreateAccountTermsOfUse);
    });

    protected virtual AccountSignInCoordinator CreateAccountSignInCoordinator(
        Action? backAction, Action? closeAction, Action? createAccountAction, Action? completeAction) =>
        Create<AccountSignInCoordinator>("Account Creation", flow =>
        {
            // The address typed so far goes along into the detour, and each exit below brings back
            // what the sign-in flow holds by then.
            flow.EmailAddress = EmailAddress;
            flow.BackAction = CollectingCredentials(flow, backAction);
            flow.CloseAction = CollectingCredentials(flow, closeAction);
            flow.CreateAccountAction = CollectingCredentials(flow, createAccountAction);
            flow.CompleteAction = CollectingCredentials(flow, completeAction);
        });

    protected virtual IViewLoader? CreateErrorAccountPolicyAndTermsView(Action acceptAction) =>
        CreateOverlay<ErrorAccountPolicyAndTermsView>(dialog => dialog.PrimaryAction = acceptAction);

    protected void RunAccountCreationForm() => Open(CreateAccountCreationForm());

    /// <summary>
    /// The three values are read when this is called, not when the queued task starts, so set them
    /// beforehand. A retry calls it again and so takes the current ones.
    /// </summary>
    protected void RunAccountCreationOperation() =>
        CoordinatorRunner.RunNext(CreateAccount(EmailAddress, Password, IsPolicyAndTermsChecked));

    /// <summary>
    /// With a CloseAction, sign-in gets that exit and no way back. Without one, back runs the
    /// owner's BackAction, or returns to the form if that is missing too. A completed sign-in ends
    /// this flow by OnSuccess, just as a created account does.
    /// </summary>
    protected void RunSignIn() => CoordinatorRunner.RunNext(CreateAccountSignInCoordinator(
        CloseAction is null ? BackAction ?? RunAccountCreationForm : null,
        CloseAction, RunAccountCreationForm, OnSuccess));

    /// <summary>Only a parent who cannot go back needs the offer to skip, so only then are failures counted.</summary>
    protected void TroubleConnecting()
    {
        if (BackAction is null)
        {
            CountTroubleConnecting(MaxCreationTroubleConnectingErrorsCount);
        }
        else
        {
            OnTroubleConnectingError();
        }
    }

    /// <summary>After enough skips, the onboarding stops bringing the form back.</summary>
    protected void SkipCreation()
    {
        Result.Track("Skip");
        // With a limit of 3, the third skip raises the count to 3 and clears the flag, after which
        // AccountCompleteCreationCoordinator takes its exit path. With a limit of 0 the count
        // still rises, but the flag is left alone, so the form keeps coming back.
        if (++Account.AccountCreationSkippedCount >= MaxAccountCreationSkippedCount
            && MaxAccountCreationSkippedCount > 0)
        {
            Account.IsAccountCreationInProgress = false;
        }

        OnCreationSkip();
    }

    protected void OpenPrivacyPolicyAfterParentalLock(Action? passAction, Action? cancelAction)
    {
        // Tracked on the tap, before the address is looked at or the gate is shown, so the event
        // counts requests and not pages opened.
        TrackLink(StoreAnalytics.Event_LinkToPrivacyPolicy);
        OpenUrlAfterParentalLock(PrivacyPolicyUrl, passAction, cancelAction);
    }

    protected void OpenTermsOfUseAfterParentalLock(Action? passAction, Action? cancelAction)
    {
        TrackLink(StoreAnalytics.Event_LinkToTermsOfUse);
        OpenUrlAfterParentalLock(TermsOfUseUrl, passAction, cancelAction);
    }

    /// <summary>
    /// A document whose host is not set is not worth the gate: the parent is told at once, over the screen that
    /// asked for it.
    /// </summary>
    protected void OpenUrlAfterParentalLock(string? url, Action? passAction, Action? cancelAction)
    {
        // Null and empty both end here. Neither passAction nor cancelAction runs, since the form
        // is still open under the overlay.
        if (url is not [_, ..])
        {
            OpenNotSetUp(isAboutDocuments: true);
            return;
        }

        // Passing the gate opens the page and hands it passAction as the step to follow;
        // cancelling skips the page and runs cancelAction.
        Run<ParentalLockCoordinator>(
            "Outbound Link",
            gate => (gate.IsForced, gate.PassAction, gate.CancelAction) =
                (true, () => OpenPage(url, passAction), cancelAction));
    }

    private static void TrackLink(string eventName) =>
        StoreAnalytics.TrackEvent(eventName, new() { ["Context"] = "Create Account" });

    /// <summary>Signing in agrees to nothing, so the detour hands back only what was typed there.</summary>
    private Action? CollectingCredentials(AccountSignInCoordinator source, Action? action) => IfSet(action, () =>
    {
        (EmailAddress, Password) = (source.EmailAddress, source.Password);
        // The credentials are copied first because the action may reopen the form, which fills in
        // EmailAddress. IfSet drops this whole handler when the action is null, so the call has a
        // target.
        action!();
    });

    /// <summary>
    /// Stops at the first fault, in the order address, password, consent, so the parent sees one
    /// message at a time and nothing is submitted until all three pass.
    /// </summary>
    private IEnumerator CreateAccount(string? emailAddress, string? password, bool isPolicyAndTermsChecked)
    {
        if (!CheckEmailAddress(emailAddress, OnEmailAddressMissingError, OnEmailAddressNotValidError))
        {
            yield break;
        }

        if (string.IsNullOrEmpty(password))
        {
            OnPasswordMissingError();
        }
        else if (!isPolicyAndTermsChecked)
        {
            OnPolicyAndTermsOfUseError();
        }
        else
        {
            yield return Submit(emailAddress, () => Account.AccountCreation(emailAddress, password), Explain);
        }

        void Explain(IAccountCreationOperation failed)
        {
            // The failure is tracked before a screen is chosen, so each kind of failure is
            // reported, also those that share the trouble screen.
            Result.TrackFailure(failed, failed.RequestError);
            switch (failed)
            {
                case { RequestError: AccountCreationOperationError.EmailAlreadyExists }:
                    OnAccountAlreadyExistError(emailAddress);
                    break;
                case
                {
                    // The service's own text is shown only for a validation error that brings one.
                    // A validation error with null or empty text falls through to the default
                    // case.
                    RequestError: AccountCreationOperationError.InputValidationError,
                    ErrorResponseText: [_, ..] text
                }:
                    OnCustomServerError(text);
                    break;
                default:
                    // Whether this failure counts towards the offer to skip is decided there, by
                    // whether the flow has a way back.
                    TroubleConnecting();
                    break;
            }
        }
    }
}
