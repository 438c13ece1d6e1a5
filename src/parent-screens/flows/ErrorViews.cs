namespace PimoStore;

/// <summary>Says that something went wrong.</summary>
[ReferenceableView]
public sealed class ErrorGenericView : ActionView
{
    public override string GetBodyText() =>
        LocalizationUtil.GetString("ErrorGenericView.Body.Text", "Something went wrong. Please <b>try again</b>!");
}

/// <summary>Says that the device is offline.</summary>
[ReferenceableView]
public sealed class ErrorNoInternetView : ActionView
{
    public override string GetBodyText() =>
        LocalizationUtil.GetString("ErrorNoInternetView.Body.Text", "Oops. No <b>internet connection</b>");
}

/// <summary>Says that the device is offline, and offers to try again.</summary>
[ReferenceableView]
public sealed class ErrorNoInternetRetryView : ActionView
{
    public override string GetBodyText() =>
        LocalizationUtil.GetString("ErrorNoInternetView.Body.Text", "Oops. No <b>internet connection</b>!");

    public override string GetPrimaryButtonText() =>
        LocalizationUtil.GetString("ErrorNoInternetView.PrimaryButton.Text", "Retry");
}

/// <summary>Says that a service did not answer, and offers to try again.</summary>
[ReferenceableView]
public sealed class ErrorTroubleConnectingView : ActionView
{
    public override string GetBodyText() => LocalizationUtil.GetString(
        "ErrorTroubleConnectingView.Body.Text", "Hmm - we're having <b>trouble connecting</b>.");

    public override string GetPrimaryButtonText() =>
        LocalizationUtil.GetString("ErrorTroubleConnectingView.PrimaryButton.Text", "Retry");
}
