/*
 * Leads the parent from a pitch through the parental gate to the system's share sheet, and reports
 * how it ended. RunImpl opens the pitch, its primary button runs the gate, and passing the gate
 * calls the static SocialShare, which picks a link and shares it. The result comes back through
 * OnSocialShareComplete to SuccessAction or CloseAction. Each step is a virtual method, so a
 * subclass can change one without rebuilding the chain.
 */
using PimoBiz;

namespace PimoStore;

/// <summary>A pitch, the gate, and then a link to the app for the system's share sheet.</summary>
public class SocialShareCoordinator : Coordinator
{
    public static bool IsShareInviteUrlGenerationEnabled =>
        StorePrefs.Instance.SocialSharePrefs.IsShareInviteGenerationEnabled;

    public static string? DefaultShareInviteUrl => StorePrefs.Instance.SocialSharePrefs.DefaultShareInviteUrl;

    public string? ShareInviteUrlChannel { get; set; }

    /// <summary>The template of a generated link; without one the default link is shared.</summary>
    public string? ShareInviteUrlOneLinkId { get; set; }

    public string? Campaign { get; set; }

    public bool IncludeText { get; set; }

    /// <summary>The flow ends and nothing was shared.</summary>
    public Action? CloseAction { get; set; }

    public Action? SuccessAction { get; set; }

    private static string Invitation => LocalizationUtil.GetString(
        "SocialShare.Body.Text",
        "I think you'll really like Pimo Tavi Glenmo – the award-winning app that provides hours of fun for "
            + "preschoolers (finally!).");

    /// <summary>Shares at once: the caller must have seen to the gate.</summary>
    public static void SocialShare(
        string? campaign, bool includeText, Action<bool>? completionHandler, string? channel, string? oneLinkId)
    {
        // A link is generated only if the setting allows it, the utility is available and a
        // template is given. If any one fails, for instance an empty oneLinkId, the default link
        // is shared instead.
        if (IsShareInviteUrlGenerationEnabled && ShareInviteUrlUtil.IsShareInviteUrlGenerationAvailable
            && !string.IsNullOrEmpty(oneLinkId))
        {
            ShareInviteUrlUtil.GenerateShareInviteUrl(channel, campaign, oneLinkId, Share);
        }
        else
        {
            Share(DefaultShareInviteUrl);
        }

        void Share(string? url)
        {
            // Generation may yield no link and the default may be unset; either way the attempt
            // ends as a failure, without opening the share sheet.
            if (string.IsNullOrEmpty(url))
            {
                Complete(false);
            }
            else
            {
                SocialShareUtil.SocialShare(url, includeText ? Invitation : "", Complete);
            }
        }

        // Both outcomes end here, so the result is tracked once per attempt, and before the
        // handler, which may move on to another screen.
        void Complete(bool success)
        {
            TrackResult(success);
            completionHandler?.Invoke(success);
        }
    }

    protected override IEnumerator RunImpl()
    {
        RunSocialSharePitch();
        yield break;
    }

    protected virtual void OnSocialShareContinue() => RunParentalLock();

    protected virtual void OnSocialShareClose() => CloseAction?.Invoke();

    /// <summary>
    /// Also reached without a gate screen, when the gate was already passed in this visit.
    /// </summary>
    protected virtual void OnParentalLockPass() =>
        SocialShare(Campaign, IncludeText, OnSocialShareComplete, ShareInviteUrlChannel, ShareInviteUrlOneLinkId);

    /// <summary>
    /// A wrong answer does not end the flow: nothing is tracked or closed, and the gate can still
    /// be passed or cancelled.
    /// </summary>
    protected virtual void OnParentalLockFail() { }

    protected virtual void OnParentalLockCancel() => CloseAction?.Invoke();

    protected virtual void OnSocialShareSuccess() => SuccessAction?.Invoke();

    protected virtual void OnSocialShareFail() => CloseAction?.Invoke();

    /// <summary>
    /// An override can show another pitch, but must connect both actions, or the parent has no way
    /// on or out.
    /// </summary>
    protected virtual IViewLoader CreateSocialSharePitch(Action closeAction, Action continueAction) =>
        CreateLoader<SocialShareView>(view => (view.CloseAction, view.PrimaryAction) = (closeAction, continueAction));

    private static void TrackResult(bool success) => StoreAnalytics.TrackEvent(
        StoreAnalytics.Event_SocialShareResult, new() { ["Status"] = StoreAnalytics.YesOrNo(success) });

    /// <summary>
    /// Wraps an exit taken before any sharing began, so that it is tracked as unsuccessful.
    /// OnSocialShareFail must not be wrapped, since SocialShare has already tracked that result and
    /// it would count twice.
    /// </summary>
    private static Action Declining(Action report) => () =>
    {
        TrackResult(success: false);
        report();
    };

    private void RunSocialSharePitch() => CoordinatorRunner.OpenView(
        CreateSocialSharePitch(Declining(OnSocialShareClose), OnSocialShareContinue),
        animated: true,
        keepPrevious: false);

    private void RunParentalLock() => Run<ParentalLockCoordinator>("ShareScreen", gate =>
    {
        gate.PassAction = OnParentalLockPass;
        gate.FailAction = OnParentalLockFail;
        // The gate also sends its time-out here by default, so a gate left alone is tracked and
        // closed just like a cancelled one.
        gate.CancelAction = Declining(OnParentalLockCancel);
    });

    /// <summary>
    /// Receives the result after tracking is done; an unsuccessful share closes the flow in the
    /// same way as declining it.
    /// </summary>
    private void OnSocialShareComplete(bool isSuccess)
    {
        if (isSuccess)
        {
            OnSocialShareSuccess();
        }
        else
        {
            OnSocialShareFail();
        }
    }
}

/// <summary>Asks the parent to tell others about the app.</summary>
[ReferenceableView]
public sealed class SocialShareView : ActionView
{
    public override string GetTitleText() =>
        LocalizationUtil.GetString("SocialShareView.Title.Text", "Share with a friend");

    public override string GetBodyText() => LocalizationUtil.GetString(
        "SocialShareView.Body.Text", "Does your child enjoy Pimo Tavi Glenmo? <b>Tell other parents</b> about it.");

    public override string GetPrimaryButtonText() =>
        LocalizationUtil.GetString("SocialShareView.PrimaryButton.Text", "Invite friends");
}
