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

/// <summary>Says that what the parent asked for is online, and that no address for it is set in this app.</summary>
[ReferenceableView]
public sealed class ErrorNotSetUpView : ActionView
{
    /// <summary>Laid over the screen that asked, which it dims so that the two cards do not run together.</summary>
    [Stored] internal Rgba m_VeilColor;

    /// <summary>The privacy policy and the terms of use, rather than a service.</summary>
    public bool IsAboutDocuments { get; set; }

    /// <summary>Whether the screen that asked stays open beneath.</summary>
    public bool IsOverScreen { get; set; }

    public override void Repaint()
    {
        base.Repaint();
        OverlayCloseButton?.Get<Image>()?.Color = IsOverScreen ? m_VeilColor : Rgba.Clear;
    }

    public override int NumberOfPages => 2;

    public override string GetBodyText() => IsAboutDocuments
        ? LocalizationUtil.GetString(
            "ErrorNotSetUpView.Documents.Text",
            "The privacy policy and terms of use are online, and <b>not set up</b> in this app.")
        : LocalizationUtil.GetString(
            "ErrorNotSetUpView.Body.Text", "This needs our online service, which is <b>not set up</b> in this app.");

    public override IEnumerator ShowPage(int pageIndex)
    {
        IsAboutDocuments = pageIndex == 1;
        Repaint();
        yield break;
    }
}

/// <summary>Says that a page was to be shown in the browser, and no browser took it.</summary>
[ReferenceableView]
public sealed class ErrorNoBrowserView : ActionView
{
    public override string GetBodyText() => LocalizationUtil.GetString(
        "ErrorNoBrowserView.Body.Text", "The page could not be opened: <b>no web browser</b> answered.");
}
