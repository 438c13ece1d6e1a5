/*
 * Holds the dialogs that name an e-mail address in their body, one for a password reset and one
 * for an address already in use. Both take the address from AccountEmail in their shared base and
 * insert it each time GetBodyText is called, so it has to be set before the text is read.
 */
using static PimoLocalization.LocalizationUtil;

namespace PimoStore;

/// <summary>A dialog whose body names an e-mail address.</summary>
public abstract class AbstractAccountEmailView : ActionView
{
    /// <summary>
    /// Null is allowed: the dialogs then put an empty text in its place.
    /// </summary>
    public string? AccountEmail { get; set; }

    public override void InitializeDummyValues()
    {
        base.InitializeDummyValues();
        (AccountEmail, BackAction) = ("parent@example.com", () => { });
    }
}

/// <summary>Says where the instructions for a new password went.</summary>
[ReferenceableView]
public sealed class AccountCheckEmailView : AbstractAccountEmailView
{
    public override string GetTitleText() => GetString("AccountCheckEmailView.Title.Text", "Check your email");

    public override string GetBodyText() => GetStringFormat(
        "AccountCheckEmailView.Body.Text",
        "We just sent password reset instructions to <b>{0}</b>", AccountEmail ?? "");

    public override string GetPrimaryButtonText() =>
        GetString("AccountCheckEmailView.PrimaryButton.Text", "Back to Sign In");
}

/// <summary>Says that an address is taken.</summary>
[ReferenceableView]
public sealed class AccountAlreadyExistsView : AbstractAccountEmailView
{
    public override string GetTitleText() => GetString("AccountAlreadyExistsView.Title.Text", "Account already exists");

    public override string GetBodyText() => GetStringFormat(
        "AccountAlreadyExistsView.Body.Text",
        "Hmmm! It seems like an account already exists for <b>{0}</b>",
        AccountEmail ?? "");

    public override string GetPrimaryButtonText() =>
        GetString("AccountAlreadyExistsView.PrimaryButton.Text", "Sign in");

    public override string GetSecondaryButtonText() =>
        GetString("AccountAlreadyExistsView.SecondaryButton.Text", "Contact us");
}
