/*
 * Plays random taps, typed input and back keys against the parents' screens for thirty rounds,
 * each starting from the title and ending there. CheckAdmission runs whenever a view is about to
 * appear and holds the main rule: without a pass, only the title or the gate may show, and nothing
 * may have left the app. Rummage makes one move, and LeaveByTheBackKey proves that a way out
 * exists. The seed fixes the choices, so a failing case can be run again.
 */
using Glenmo.LocalServices;
using Glenmo.LocalServices.Services;
using StandaloneStore;

namespace Glenmo.ParentScreens.Tests;

/// <summary>Someone presses whatever there is, also while screens are changing and services misbehave.</summary>
public sealed class RummageTests : ScreensTest
{
    private const string Password = "Hush-hush-7";

    private readonly HashSet<Type> m_Seen = [];
    private bool m_IsAdmitted;
    /// <summary>
    /// The count of opened pages at the last check, so that a higher count means a page opened
    /// since then.
    /// </summary>
    private int m_PagesOpened;

    private SceneObject Screens => Facade.RootViewController.CanvasRoot!;

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void NothingIsReachedWithoutTheGateNoScreenIsATrapAndNoSecretIsLogged(int seed, bool misbehaves)
    {
        Mishap[] mishaps = [Mishap.Rubbish, Mishap.Drop, Mishap.CutShort, Mishap.Fail()];
        var (random, accounts) = (new Random(seed), Server.Service<AccountService>());
        ParentalLockCoordinator.ParentalLockPassedAction += () => m_IsAdmitted = true;
        Runner.OnViewWillAppearAction += CheckAdmission;
        ShowTitle();
        for (var round = 0; round < 30; round++)
        {
            if (misbehaves)
            {
                // One mishap is set for a single use, so later requests in the round can succeed
                // and lead to deeper screens.
                Server.Spoil("/a", random.GetItems(mishaps, 1)[0], times: 1);
            }

            for (var move = random.Next(80); move > 0; move--)
            {
                Rummage(random);
            }

            LeaveByTheBackKey();
        }

        // Shows that the moves got as far as a call to the service, without which the checks would
        // prove little.
        Assert.Contains(typeof(ActivityIndicatorConnectingView), m_Seen);
        Assert.DoesNotContain(Logged, line => accounts.IssuedSecrets.Append(Password).Any(line.Contains));
    }

    /// <summary>
    /// Passes itself as a callback, so leaving the title that way opens it again.
    /// </summary>
    private void ShowTitle() => Facade.OpenAndGoToOnboarding("Title", ShowTitle, null);

    private void CheckAdmission(View view)
    {
        var pages = Device.Current.OpenedUrls.Count;
        var hasLeft = pages > m_PagesOpened || Device.Current.Clipboard != "";
        Assert.True(m_IsAdmitted || (view is TitleView or ParentalLockView && !hasLeft), $"{view.Name} without a pass");
        (m_PagesOpened, Device.Current.Clipboard) = (pages, "");
        // Coming back to the title ends the pass. This follows the assertion, so that a page
        // opened under the old pass is still allowed.
        m_IsAdmitted &= view is not TitleView;
        m_Seen.Add(view.GetType());
    }

    private void Rummage(Random random)
    {
        // This form's buttons work while it is busy, and the runner drops a third task with an error.
        var mustWait = Runner.TopView is AccountRequestDeletionView;
        StepUntil(() => !mustWait || !Runner.IsBusy);

        var buttons = Screens.FindAllBelow<Button>();
        if (Runner.TopView is ParentalLockView { IsBusy: false } && random.Next(3) == 0)
        {
            GiveAge(40);
        }
        else if (random.Next(20) == 0 || buttons is [])
        {
            PressKey(Key.Escape);
        }
        else
        {
            FillIn(random);
            var button = buttons[random.Next(buttons.Count)];
            // One or two taps. The first may destroy the button, hence the check before the
            // second.
            for (var taps = random.Next(1, 3); taps > 0 && button.IsAlive(); taps--)
            {
                Tap(button);
            }
        }

        // In one case of three the next move comes without waiting, and so may land in the middle
        // of a change of screens.
        if (mustWait || random.Next(3) > 0)
        {
            Settle();
        }
    }

    /// <summary>
    /// One field in five is left empty. Two possible addresses make it likely that an account is
    /// met again.
    /// </summary>
    private void FillIn(Random random) => Screens.FindAllBelow<AbstractFormInput>().ForEach(input =>
        input.InputField.Text = random.Next(5) == 0 ? ""
            : input is FormPasswordInput ? Password
            : $"parent{random.Next(2)}@example.com");

    private void LeaveByTheBackKey()
    {
        // Twelve presses are allowed, and Top settles the runner before each look at the screen.
        for (var presses = 0; Top<View>() is not TitleView and var view; presses++)
        {
            Assert.True(presses < 12, $"{view.Name} has no way out");
            PressKey(Key.Escape);
            Step();
        }

        Step();
        // Inactive views count too, so a screen that was hidden but not removed fails here.
        Assert.IsType<TitleView>(Assert.Single(Screens.FindAllBelow<View>(includeInactive: true)));
    }
}
