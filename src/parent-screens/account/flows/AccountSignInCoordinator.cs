/*
 * Shows the sign-in form, checks what was typed and submits it. The form's buttons first copy its
 * contents into this flow's properties, and the sign-in operation, the retry buttons and a
 * reopened form take them from there. Submit, inherited, handles success and a missing connection,
 * and passes other failures to Explain, which picks the error screen. Forgotten passwords and new
 * accounts are detours into other flows that can lead back to the form.
 */
namespace PimoStore;

/// <summary>Signs a parent in. After several connection failures it offers to write to support.</summary>
public class AccountSignInCoordinator : AccountCredentialsCoordinator
{
    /// <summary>Replaces the built-in detour to the creation flow.</summary>
    public Action? CreateAccountAction { get; set; }

    /// <summary>
    /// When true, the form gets no create-account action.
    /// </summary>
    public bool HideCreateAccount { get; set; }

    /// <summary>Whoever has an account has accepted them.</summary>
    public override bool IsPolicyAndTermsChecked { get => true; set { } }

    public virtual int MaxSignInTroubleConnectingErrorsCount => Prefs.MaxSignInTroubleConnectingErrorsCount;

    /// <summary>
    /// Built anew at each read, so it carries the flow's current Context.
    /// </summary>
    protected override AccountResult Result => new(StoreAnalytics.Event_AccountSignInResult, Context);

    public void RunSignInForm() => CoordinatorRunner.RunNext(RunSignInFormImpl());

    /// <summary>
    /// Takes the kept address and password, so an error screen can repeat the attempt without the
    /// form.
    /// </summary>
    public void RunSignInOperation() => CoordinatorRunner.RunNext(RunSignInOperationImpl(EmailAddress, Password));

    /// <summary>
    /// With a limit of 3, two failures open the retry screen and the third opens the support popup
    /// and restarts the count. With 0 the popup never comes. Only failures that reach the default
    /// case of Explain are counted, so wrong credentials and a missing connection are not.
    /// </summary>
    public void TroubleConnecting() => CountTroubleConnecting(MaxSignInTroubleConnectingErrorsCount);

    /// <summary>
    /// Hands over the form's own enumerator, so the form opens within the running task.
    /// RunSignInForm queues it as a new one.
    /// </summary>
    protected override IEnumerator RunImpl() => RunSignInFormImpl();

    protected virtual void OnSignInFormBack() => BackAction?.Invoke();

    protected virtual void OnSignInFormClose() => CloseAction?.Invoke();

    protected virtual void OnSignInFormCreateAccount() => (CreateAccountAction ?? RunAccountCreation)();

    protected virtual void OnSignInFormContinue() => RunSignInOperation();

    /// <summary>
    /// The address was collected from the form just before. If it is valid, that flow sends the
    /// request at once, without asking again.
    /// </summary>
    protected virtual void OnSignInFormForgotPassword() => Run<AccountForgotPasswordCoordinator>(
        "Sign In", flow => (flow.PrefilledEmailAddress, flow.BackAction) = (EmailAddress, RunSignInForm));

    protected virtual void OnEmailAddressMissingOverlayError() => OpenErrorAsOverlay<ErrorAccountMissingEmailView>();

    protected virtual void OnEmailAddressNotValidOverlayError() => OpenErrorAsOverlay<ErrorAccountInvalidEmailView>();

    protected virtual void OnPasswordMissingOverlayError() =>
        OpenErrorAsOverlay<ErrorAccountSignInMissingPasswordView>();

    protected override void OnTroubleConnectingError() =>
        OpenError<ErrorTroubleConnectingView>(RunSignInForm, RunSignInOperation);

    protected override void OnReachedMaxTroubleConnectingErrors() =>
        Open(CreateContactUsPopupViewLoader(RunSignInForm, OnContactUs));

    protected virtual void OnContactUs() => RunContactUs(RunSignInForm);

    protected override void OnNoInternetError() =>
        OpenError<ErrorNoInternetRetryView>(RunSignInForm, RunSignInOperation);

    /// <summary>
    /// Offers no retry, since the same credentials would be refused again. The way on is back to
    /// the form.
    /// </summary>
    protected virtual void OnWrongPasswordError() => OpenError<ErrorAccountWrongCredentialsView>(RunSignInForm);

    protected virtual void OnCustomServerError(string errorMessageText) =>
        OpenServerError(errorMessageText, RunSignInForm);

    /// <summary>
    /// Each action is wrapped so that the form's contents are collected before it runs, because the
    /// sign-in action reads the properties and not the form. A null action stays null. Only the
    /// address is put back into a reopened form; the password has to be typed again.
    /// </summary>
    protected virtual IViewLoader? CreateSignInForm(
        string? email,
        Action? backAction,
        Action? closeAction,
        Action? signInAction,
        Action? forgotPasswordAction,
        Action? createAccountAction) => CreateLoader<AccountSignInView>(form =>
        {
            form.PrefilledEmail = email;
            form.BackAction = Collecting(form, backAction);
            form.CloseAction = Collecting(form, closeAction);
            form.SignInAction = Collecting(form, signInAction);
            form.ForgotPasswordAction = Collecting(form, forgotPasswordAction);
            form.CreateAccountAction = Collecting(form, createAccountAction);
        });

    /// <summary>
    /// Here the creation flow is the source, so an address typed there is back in this flow when
    /// its parent returns to sign-in. The consent it copies is dropped by the empty setter of
    /// IsPolicyAndTermsChecked.
    /// </summary>
    protected virtual AccountCreationCoordinator CreateAccountCreationCoordinator(
        string? emailAddress, Action? backAction, Action? signInAction, Action? skipAction, Action? completeAction) =>
        Create<AccountCreationCoordinator>("Sign In", flow =>
        {
            flow.EmailAddress = emailAddress;
            flow.BackAction = Collecting(flow, backAction);
            flow.SignInAction = Collecting(flow, signInAction);
            flow.SkipAction = Collecting(flow, skipAction);
            flow.CompleteAction = Collecting(flow, completeAction);
        });

    protected virtual IViewLoader? CreateContactUsPopupViewLoader(Action closeAction, Action contactUsAction) =>
        CreateLoader<ErrorContactUsView>(view =>
            (view.CloseAction, view.PrimaryAction) = (closeAction, contactUsAction));

    /// <summary>
    /// Back skips the sign-in form if this flow has a BackAction, and returns to the form if not.
    /// Completing the creation counts as success of this flow too, through OnSuccess.
    /// </summary>
    private void RunAccountCreation() => CoordinatorRunner.RunNext(CreateAccountCreationCoordinator(
        EmailAddress, BackAction ?? RunSignInForm, RunSignInForm, skipAction: null, OnSuccess));

    private void ForgotPassword()
    {
        Result.Track("Forgot Password");
        OnSignInFormForgotPassword();
    }

    private IEnumerator RunSignInFormImpl()
    {
        // The tests are on the properties, since the handler methods exist in any case and would
        // otherwise give the form buttons that do nothing.
        yield return Show(CreateSignInForm(
            EmailAddress,
            IfSet(BackAction, OnSignInFormBack),
            IfSet(CloseAction, OnSignInFormClose),
            OnSignInFormContinue,
            ForgotPassword,
            HideCreateAccount ? null : OnSignInFormCreateAccount));
    }

    private IEnumerator RunSignInOperationImpl(string? emailAddress, string? password)
    {
        // The address is checked first, so with both fields empty only the missing-address overlay
        // opens. Nothing is sent until both checks pass.
        if (!CheckEmailAddress(emailAddress, OnEmailAddressMissingOverlayError, OnEmailAddressNotValidOverlayError))
        {
            yield break;
        }

        if (string.IsNullOrEmpty(password))
        {
            OnPasswordMissingOverlayError();
        }
        else
        {
            yield return Submit(emailAddress, () => Account.AccountSignIn(emailAddress, password), Explain);
        }
    }

    private void Explain(IAccountSignInOperation failed)
    {
        // Tracked ahead of the switch, so every failure that gets here is reported, whichever
        // screen follows.
        Result.TrackFailure(failed, failed.RequestError);
        switch (failed)
        {
            case { RequestError: AccountSignInOperationError.WrongInformation }:
                OnWrongPasswordError();
                break;
            // The list pattern asks for at least one character. An input validation error with
            // null or empty text falls through to the default and counts as trouble connecting.
            case { RequestError: AccountSignInOperationError.InputValidationError, ErrorResponseText: [_, ..] text }:
                OnCustomServerError(text);
                break;
            default:
                TroubleConnecting();
                break;
        }
    }
}
