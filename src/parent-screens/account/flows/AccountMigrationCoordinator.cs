/*
 * Loads the flow settings, then opens one of two invitations depending on
 * Account.IsAccountCreationForced. Accepting either one leads through the parental lock to an
 * AccountUpdateCoordinator, which gets CompleteAction for its end. The two differ in their exits:
 * the forced invitation has no close action but lets the account form be skipped, while the
 * ordinary one can be closed and its form gets no skip action.
 */
namespace PimoStore;

/// <summary>
/// Invites the parent to make an account. The configuration says whether the invitation can be declined.
/// </summary>
public class AccountMigrationCoordinator : AccountCoordinator
{
    private const string Forced = "Force Account Creation";
    private const string Pitched = "Pitch Account Creation";

    /// <summary>
    /// Handed on only after the forced invitation. The ordinary one passes null in its place.
    /// </summary>
    public Action? SkipAction { get; set; }

    /// <summary>The parent declined.</summary>
    public Action? CloseAction { get; set; }

    public Action? CompleteAction { get; set; }

    /// <summary>Whether the waiting screen is shown until the configuration is there.</summary>
    public bool ShowActivityIndicator { get; set; }

    public void RunMigration() => CoordinatorRunner.RunNext(RunMigrationImpl());

    protected override IEnumerator RunImpl()
    {
        RunMigration();
        yield break;
    }

    /// <summary>
    /// A forced invitation is only ever reported as accepted, because it has no way to decline.
    /// </summary>
    private static void TrackPitch(bool isForced, bool accepted) => StoreAnalytics.TrackEvent(
        StoreAnalytics.Event_AccountCreationPitchResult,
        new()
        {
            ["Context"] = isForced ? "Forced Migration" : "Not Forced",
            ["Status"] = StoreAnalytics.YesOrNo(accepted)
        });

    private IEnumerator RunMigrationImpl()
    {
        // Null is passed when no waiting screen is wanted, so the screen before it is not replaced
        // by an indicator.
        yield return Show(ShowActivityIndicator ? CreateActivityIndicator() : null);
        var operation = StoreModel.Config.DefineFlow();
        // The state and settings are read only after this wait, when the operation has run.
        yield return operation;

        // Without a fresh configuration, the last decision stands.
        if (operation is { State: DefineFlowOperationState.Complete, SettingsFlow: { } settings })
        {
            // If the stored value is true and the load fails, it stays true and the forced
            // invitation opens. A completed load with ForceAccountCreation false overwrites it,
            // and the ordinary invitation opens.
            Account.IsAccountCreationForced = settings.ForceAccountCreation;
        }

        if (Account.IsAccountCreationForced)
        {
            TrackResult(Forced);
            RunForceAccountCreation();
        }
        else
        {
            TrackResult(Pitched);
            RunPitchAccountCreation();
        }
    }

    private void RunForceAccountCreation() =>
        Open<AccountCreatePitchForcedView>(pitch => pitch.PrimaryAction = OnForceAccountCreationContinue);

    private void OnForceAccountCreationContinue()
    {
        // Recorded at the press of the button, before the parental lock, so it tells that the
        // invitation was accepted and not that the lock was passed.
        TrackPitch(isForced: true, accepted: true);
        RunParentalLock(
            Forced, () => RunAccountCreation(Forced, null, SkipAction, CompleteAction), null, RunForceAccountCreation);
    }

    private void RunPitchAccountCreation() => Open<AccountCreatePitchView>(pitch =>
        (pitch.CloseAction, pitch.PrimaryAction) = (OnPitchAccountCreationClose, OnPitchAccountCreationContinue));

    private void OnPitchAccountCreationClose()
    {
        TrackPitch(isForced: false, accepted: false);
        CloseAction?.Invoke();
    }

    private void OnPitchAccountCreationContinue()
    {
        TrackPitch(isForced: false, accepted: true);
        RunParentalLock(
            Pitched,
            () => RunAccountCreation(Pitched, RunPitchAccountCreation, null, CompleteAction),
            null,
            RunPitchAccountCreation);
    }

    /// <summary>
    /// A null backAction means the forced invitation. The form therefore gets a back action in both
    /// cases, leading to the invitation it came from.
    /// </summary>
    private void RunAccountCreation(string context, Action? backAction, Action? skipAction, Action? completeAction) =>
        Run<AccountUpdateCoordinator>(context, flow => (flow.BackAction, flow.SkipAction, flow.CompleteAction) =
            (backAction ?? RunForceAccountCreation, skipAction, completeAction));

    private void TrackResult(string action) =>
        TrackWithAccountStatus(StoreAnalytics.Event_AccountOnboardingResult, action);
}
