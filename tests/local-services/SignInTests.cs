/*
 * Checks over real HTTP how sign-in limits password guessing and how it serves requests that
 * overlap. The tests use the account the base class registers, and those that need overlap set
 * Accounts.Hashing, a callback that holds a password check until others have arrived. The clock
 * stands still except for Accounts.PassTime, so the waits are exact. A 403 means the password was
 * checked and found wrong, a 422 that the try was turned away unchecked.
 */
using System.Net;

namespace Glenmo.LocalServices.Tests;

public sealed class SignInTests : ServerTest
{
    private const string Wrong = "plum pie";

    [Fact]
    public void AfterFiveWrongPasswordsEachTryWaitsTwiceAsLongAsTheLast()
    {
        Accounts.Register("kim@example.com", Password);
        for (var i = 0; i < 5; i++)
        {
            Assert.Equal(HttpStatusCode.Forbidden, SignIn(Robin, Wrong).StatusCode);
        }

        foreach (var _ in Enumerable.Range(0, 200))
        {
            // These 200 refused tries must not lengthen the wait: the message below still says 30
            // seconds.
            Assert.Equal(HttpStatusCode.UnprocessableEntity, SignIn(Robin, Wrong).StatusCode);
        }

        var waiting = SignIn(Robin, Password);
        Assert.Equal(
            (HttpStatusCode.UnprocessableEntity, "Too many wrong passwords in a row. Try again in 30 seconds."),
            (waiting.StatusCode, $"{Read(waiting)["message"]}"));
        AccessToken(SignIn("kim@example.com", Password));

        Accounts.PassTime(TimeSpan.FromSeconds(30));
        // Once the wait is over one try is checked, and as it fails the next wait doubles from 30
        // to 60 seconds.
        Assert.Equal(HttpStatusCode.Forbidden, SignIn(Robin, Wrong).StatusCode);
        Assert.EndsWith("Try again in 1 minute.", $"{Read(SignIn(Robin, Password))["message"]}");
        Accounts.PassTime(TimeSpan.FromSeconds(59));
        Assert.EndsWith("Try again in 1 second.", $"{Read(SignIn(Robin, Password))["message"]}");
        Accounts.PassTime(TimeSpan.FromSeconds(1));
        AccessToken(SignIn(Robin, Password));

        for (var i = 0; i < 4; i++)
        {
            // The success above has cleared the count, so four more failures stay under the limit
            // of five and start no wait.
            Assert.Equal(HttpStatusCode.Forbidden, SignIn(Robin, Wrong).StatusCode);
        }

        AccessToken(SignIn(Robin, Password));
    }

    /// <summary>Those past the first few wait their turn, and are not taken for guesses.</summary>
    [Fact]
    public async Task ManySignInsAtOnceForOneAddressAllSignIn()
    {
        // Holds each check until all eight requests are in, so that none can finish before the
        // rest arrive.
        Accounts.Hashing = () => Assert.True(
            SpinWait.SpinUntil(() => Server.RequestsTo("/auth/login").Count == 8, TimeSpan.FromSeconds(30)),
            "all eight to have arrived");

        var answers = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Task.Run(() => SignIn(Robin, Password))));

        Assert.All(answers, answer => AccessToken(answer));
    }

    /// <summary>However many come at once, no more are checked than one after another would be.</summary>
    [Fact]
    public async Task FiveOfManyWrongPasswordsAtOnceAreCheckedAndTheRestWait()
    {
        const int tries = 500;
        var hashed = 0;
        Accounts.Hashing = () =>
        {
            Interlocked.Increment(ref hashed);
            Assert.True(
                SpinWait.SpinUntil(() => Server.RequestsTo("/auth/login").Count == tries, TimeSpan.FromMinutes(2)),
                "all the tries to have arrived");
        };

        var answers = await Task.WhenAll(Enumerable.Range(0, tries).Select(_ => SignInAsync(Robin, Wrong)));

        Assert.Equal(5, hashed);
        // Sorted by status code, 403 comes before 422: 5 checked and 495 turned away.
        Assert.Equal(
            [(HttpStatusCode.Forbidden, 5), (HttpStatusCode.UnprocessableEntity, tries - 5)],
            answers.CountBy(answer => answer.StatusCode).OrderBy(count => count.Key).Select(c => (c.Key, c.Value)));
        Assert.EndsWith("Try again in 30 seconds.", $"{Read(SignIn(Robin, Password))["message"]}");
    }

    [Fact]
    public async Task SignInsAreServedSideBySide()
    {
        // Each check waits here for a second one; served one after another, the first would time
        // out after 30 seconds.
        using var both = new Barrier(2);
        Accounts.Hashing = () => Assert.True(both.SignalAndWait(TimeSpan.FromSeconds(30)), "to hash beside another");

        var answers = await Task.WhenAll(Enumerable.Range(0, 2).Select(_ => Task.Run(() => SignIn(Robin, Password))));

        Assert.All(answers, answer => AccessToken(answer));
    }
}
