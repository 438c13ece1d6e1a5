namespace PimoStore;

/// <summary>The creation flow in three screens: the address, the password, and a word that all is set.</summary>
public class AccountUpdateCoordinator : AccountCreationCoordinator
{
    /// <summary>Its password screen says that continuing agrees to the policy and terms, and has no toggle.</summary>
    public AccountUpdateCoordinator() => IsPolicyAndTermsChecked = true;

    public void RunUpdateEmailForm() => CoordinatorRunner.RunNext(RunUpdateEmailFormImpl());

    public void RunUpdatePasswordForm() => CoordinatorRunner.RunNext(RunUpdatePasswordFormImpl());

    protected override IEnumerator RunImpl()
    {
        RunUpdateEmailForm();
        yield break;
    }

    protected override void OnSuccess() =>
        Open<AccountMigrationCompletedView>(view => view.PlayNowAction = CompleteAction);

    private IEnumerator RunUpdateEmailFormImpl() => Show(CreateLoader<AccountMigrationUpdateEmailView>(form =>
    {
        (form.PrefilledEmail, form.BackAction, form.UseDifferentAccountAction) = (EmailAddress, BackAction, RunSignIn);
        form.ContinueAction = () =>
        {
            EmailAddress = form.Email;
            CoordinatorRunner.RunNext(RunEmailValidation());
        };
    }));

    private IEnumerator RunEmailValidation()
    {
        if (CheckEmailAddress(EmailAddress, OnEmailAddressMissingError, OnEmailAddressNotValidError))
        {
            RunUpdatePasswordForm();
            yield return null;
        }
    }

    private IEnumerator RunUpdatePasswordFormImpl() => Show(CreateLoader<AccountMigrationSetPasswordView>(form =>
    {
        (form.PrefilledPassword, form.BackAction) = (Password, RunUpdateEmailForm);
        form.PrivacyPolicyAction =
            () => OpenPrivacyPolicyAfterParentalLock(RunUpdatePasswordForm, RunUpdatePasswordForm);
        form.TermsOfUseAction = () => OpenTermsOfUseAfterParentalLock(RunUpdatePasswordForm, RunUpdatePasswordForm);
        form.ContinueAction = () =>
        {
            Password = form.Password;
            RunAccountCreationOperation();
        };
    }));
}
