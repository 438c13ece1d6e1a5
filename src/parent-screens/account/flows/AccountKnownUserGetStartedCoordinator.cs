namespace PimoStore;

/// <summary>Offers a parent who is signed in to another of our apps on this device to sign in here too.</summary>
public class AccountKnownUserGetStartedCoordinator : AbstractGetStartedCoordinator
{
    private const string SignInChoice = "Sign In - Known User";
    private const string SkipChoice = "Skip - Known User";

    protected override string SignInContext => "Get Started - Known User";

    protected override IEnumerator RunImpl()
    {
        RunKnownUserGetStarted();
        yield break;
    }

    protected override void OnSignIn() => RunParentalLock(SignInChoice, RunSignIn, null, RunKnownUserGetStarted);

    protected virtual void OnSkip() => RunParentalLock(SkipChoice, OnComplete, null, RunKnownUserGetStarted);

    protected override void OnSignInBack() => RunKnownUserGetStarted();

    // The screen's main button is its get-started button, which here signs in.
    protected virtual IViewLoader? CreateKnownUserGetStartedView(Action signInAction, Action skipForNowAction) =>
        CreateLoader<AccountKnownUserGettingStartedView>(view =>
            (view.GetStartedAction, view.SignInAction) = (signInAction, skipForNowAction));

    protected virtual void RunKnownUserGetStarted() =>
        Open(CreateKnownUserGetStartedView(Tracked(SignInChoice, OnSignIn), Tracked(SkipChoice, OnSkip)));
}
