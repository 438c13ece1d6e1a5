using PimoStore;

namespace StandaloneStore;

/// <summary>
/// The family account's onboarding as the parents' menu runs it. A parent came for the menu, so the back key leaves
/// each of its screens for the menu, also the resumed account creation and getting started, which offer no way back
/// of their own.
/// </summary>
public class ParentsMenuOnboardingCoordinator : PimoStore.OnboardingCoordinator
{
    protected override AccountCompleteCreationCoordinator CreateAccountCompleteCreationCoordinator(
        Action impressionAction, Action completeAction, Action skipAction, Action exitAction)
    {
        var resume = base.CreateAccountCompleteCreationCoordinator(
            impressionAction, completeAction, skipAction, exitAction);
        resume.BackAction = OnComplete;
        return resume;
    }

    protected override AccountGetStartedCoordinator CreateAccountGetStartedCoordinator(Action completeAction) =>
        Create<GetStarted>(null, flow => flow.CompleteAction = completeAction);

    protected override AccountKnownUserGetStartedCoordinator CreateKnownUserGetStartedCoordinator(
        Action completeAction) =>
        Create<KnownUserGetStarted>(null, flow => flow.CompleteAction = completeAction);

    /// <summary>Going back is declining for now, as the other ways out of it are.</summary>
    private sealed class GetStarted : AccountGetStartedCoordinator
    {
        protected override IViewLoader? CreateGetStartedView(Action signInAction, Action getStartedAction) =>
            CreateLoader<AccountGettingStartedView>(view =>
                (view.SignInAction, view.GetStartedAction, view.BackAction) =
                (signInAction, getStartedAction, OnComplete));
    }

    private sealed class KnownUserGetStarted : AccountKnownUserGetStartedCoordinator
    {
        protected override IViewLoader? CreateKnownUserGetStartedView(Action signInAction, Action skipForNowAction) =>
            CreateLoader<AccountKnownUserGettingStartedView>(view =>
                (view.GetStartedAction, view.SignInAction, view.BackAction) =
                (signInAction, skipForNowAction, OnComplete));
    }
}
