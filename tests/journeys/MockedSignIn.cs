/*
 * Drives a sign-in through the mock presets, first to a wrong-credentials error and then to
 * success. The first preset is chosen by hand in the overlay and the second is set from code, and
 * each must be in place before its SignIn call.
 */
using PimoStore;
using StandaloneStore;

namespace Glenmo.Journeys;

/// <summary>With no service at all, presets drive a sign-in to its error and then to its end.</summary>
public sealed class MockedSignIn : AccountJourney
{
    public override TabletSetup Setup => new();

    public override void Play(Child tester)
    {
        tester.SkipIntro();
        tester.OpenOverlay("Store Mocks");
        tester.Click("Full", "Use mocks until the app is closed");
        tester.Tap((500, tester.Read("Account Sign In").Center.Y));
        tester.Picture("choosing a preset");
        tester.Click("Wrong Information");
        // The tap lands 50 pixels beneath this label's centre, so a change in the overlay's layout
        // would make it miss.
        var applyButton = tester.Read("Product Line Sign In Status").Center - new Vector2(0, 50);
        tester.Tap(applyButton);
        tester.Click("Close");
        tester.OpenParentsMenu();
        tester.Choose(ParentsMenuIcon.SignIn);
        tester.SignIn(Email, Password);
        See<ErrorAccountWrongCredentialsView>(tester, "match");

        MockDefaultValueUtil.SetDefaultValue<MockAccountSignInOperation>("Complete");
        tester.Escape<ErrorAccountWrongCredentialsView>();
        tester.SignIn(Email, Password);
        See<ParentsMenuView>(tester, "Signed in as");

        tester.Restart();
        tester.SkipIntro();
        // After a restart the account model must show nobody signed in.
        tester.Expect(Model is { IsUserSignedIn: false, UserEmailAddress: null }, "the real account to be untouched");
    }
}
