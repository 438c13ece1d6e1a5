using PimoStore;

namespace StandaloneStore;

/// <summary>A desktop shares through the clipboard, which nobody sees, so the parent is told how it went.</summary>
public sealed class ClipboardShareCoordinator : SocialShareCoordinator
{
    protected override void OnSocialShareSuccess() => Open<LinkCopiedView>(view => view.CloseAction = SuccessAction);

    // Copying fails only when there is no link, for want of a host.
    protected override void OnSocialShareFail() => Open<ErrorNotSetUpView>(view => view.CloseAction = CloseAction);
}

/// <summary>Says that the link is on the clipboard.</summary>
[ReferenceableView]
public sealed class LinkCopiedView : ActionView
{
    public override string GetTitleText() => LocalizationUtil.GetString("LinkCopiedView.Title.Text", "Link copied");

    public override string GetBodyText() => LocalizationUtil.GetString(
        "LinkCopiedView.Body.Text", "<b>Paste it</b> into a message to a friend.\nThank you!");
}
