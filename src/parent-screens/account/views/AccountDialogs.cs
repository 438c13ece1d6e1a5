using static PimoLocalization.LocalizationUtil;

namespace PimoStore;

/// <summary>Asks for an address where none was typed.</summary>
[ReferenceableView]
public sealed class ErrorAccountMissingEmailView : ActionView
{
    public override string GetBodyText() =>
        GetString("ErrorAccountMissingEmailView.Body.Text", "Please enter your <b>email</b> address.");
}

/// <summary>Says that what was typed is no address.</summary>
[ReferenceableView]
public sealed class ErrorAccountInvalidEmailView : ActionView
{
    public override string GetBodyText() =>
        GetString("ErrorAccountInvalidEmailView.Body.Text", "Please provide a <b>valid email</b> address.");
}

/// <summary>Asks for a password for the new account.</summary>
[ReferenceableView]
public sealed class ErrorAccountCreationMissingPasswordView : ActionView
{
    public override string GetBodyText() =>
        GetString("ErrorAccountCreationMissingPasswordView.Body.Text", "Please create a <b>password</b>.");
}

/// <summary>Asks for the password to sign in with.</summary>
[ReferenceableView]
public sealed class ErrorAccountSignInMissingPasswordView : ActionView
{
    public override string GetBodyText() =>
        GetString("ErrorAccountSignInMissingPasswordView.Body.Text", "Please enter your <b>password</b>.");
}

/// <summary>Says that the service turned the sign-in down.</summary>
[ReferenceableView]
public sealed class ErrorAccountWrongCredentialsView : ActionView
{
    public override string GetBodyText() => GetString(
        "ErrorAccountWrongCredentialsView.Body.Text", "Your email and password <b>don't match</b>. Please try again!");
}

/// <summary>Offers help after several failed attempts.</summary>
[ReferenceableView]
public sealed class ErrorContactUsView : ActionView
{
    public override string GetBodyText() =>
        GetString("ErrorContactUsView.Body.Text", "<b>Having trouble?</b> Send us an email and we'll try to help.");

    public override string GetPrimaryButtonText() => GetString("ErrorContactUsView.PrimaryButton.Text", "Contact us");
}

/// <summary>Asks what the problem is.</summary>
[ReferenceableView]
public sealed class ErrorContactUsMissingDescriptionView : ActionView
{
    public override string GetBodyText() => GetString(
        "ErrorContactUsMissingDescriptionView.Body.Text", "Please write a <b>short description</b> of the problem.");
}

/// <summary>Asks what the question is.</summary>
[ReferenceableView]
public sealed class ErrorContactUsMissingQuestionView : ActionView
{
    public override string GetBodyText() =>
        GetString("ErrorContactUsMissingQuestionView.Body.Text", "Please enter a <b>question</b> or <b>comment</b>.");
}

/// <summary>Makes sure that the parent means to sign out.</summary>
[ReferenceableView]
public sealed class AccountSignOutConfirmView : ActionView
{
    public override string GetBodyText() =>
        GetString("AccountSignOutConfirmView.Body.Text", "Are you <b>sure</b> you have to go?");

    public override string GetPrimaryButtonText() =>
        GetString("AccountSignOutConfirmView.PrimaryButton.Text", "Sign out now");
}

/// <summary>Invites the parent to make an account.</summary>
[ReferenceableView]
public sealed class AccountCreatePitchView : ActionView
{
    public override string GetTitleText() =>
        GetString("AccountCreatePitchView.Title.Text", "We've made a few upgrades");

    public override string GetBodyText() => GetString(
        "AccountCreatePitchView.Body.Text",
        "Please update your account details to unlock new\nfeatures - like subscription sharing!");

    public override string GetPrimaryButtonText() =>
        GetString("AccountCreatePitchView.PrimaryButton.Text", "Update now");
}

/// <summary>Lets a parent who has no way back skip, when the service keeps failing.</summary>
[ReferenceableView]
public sealed class AccountTroubleConnectingFullscreenErrorView : ActionView
{
    public override string GetTitleText() =>
        GetString("AccountTroubleConnectingFullscreenErrorView.Title.Text", "Well, this is embarrassing.");

    public override string GetBodyText() => GetString(
        "AccountTroubleConnectingFullscreenErrorView.Body.Text",
        "We’re having a lot of trouble connecting to our account system. Sorry about that!");

    public override string GetPrimaryButtonText() =>
        GetString("AccountTroubleConnectingFullscreenErrorView.PrimaryButton.Text", "Retry");

    public override string GetSecondaryButtonText() =>
        GetString("AccountTroubleConnectingFullscreenErrorView.SecondaryButton.Text", "Skip for now");
}

/// <summary>The invitation that cannot be declined. Its template has the words.</summary>
[ReferenceableView]
public sealed class AccountCreatePitchForcedView : ActionView;

/// <summary>Says that the request to delete the account was sent. Its template has the words.</summary>
[ReferenceableView]
public sealed class AccountRequestDeletionCompleteView : ActionView;
