/*
 * Lets a parent sign in or take whatever other choice a subclass adds, and closes the flow when it
 * is done. RunSignIn queues the sign-in flow with OnSignInBack and OnSignInComplete as its exits,
 * and completion runs on into OnComplete.
 */
namespace PimoStore;

/// <summary>
/// A first screen with two choices, each behind the gate. Once the flow has ended it is no longer due.
/// </summary>
public abstract class AbstractGetStartedCoordinator : AccountCoordinator
{
    public Action? CompleteAction { get; set; }

    protected abstract string SignInContext { get; }

    protected abstract void OnSignIn();

    protected abstract void OnSignInBack();

    protected virtual void OnSignInComplete() => OnComplete();

    protected virtual void OnComplete()
    {
        // Cleared before CompleteAction runs, so a handler that asks whether this screen is still
        // due gets false.
        Account.ShouldDisplayGetStarted = false;
        CompleteAction?.Invoke();
    }

    protected virtual AccountSignInCoordinator CreateAccountSignInCoordinator(
        string context, Action backAction, Action completeAction) =>
        Create<AccountSignInCoordinator>(
            context, flow => (flow.BackAction, flow.CompleteAction) = (backAction, completeAction));

    protected virtual void RunSignIn() =>
        CoordinatorRunner.RunNext(CreateAccountSignInCoordinator(SignInContext, OnSignInBack, OnSignInComplete));

    protected virtual void TrackResult(string action) =>
        TrackWithAccountStatus(StoreAnalytics.Event_AccountGetStartedResult, action);

    /// <summary>
    /// Tracks when the choice is made, before the action can change the account status that the
    /// event reports.
    /// </summary>
    protected Action Tracked(string choice, Action action) => () =>
    {
        TrackResult(choice);
        action();
    };
}
