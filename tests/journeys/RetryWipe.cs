using Glenmo.LocalServices;
using Glenmo.LocalServices.Services;
using PimoApp.Project;
using PimoNavigation;

namespace Glenmo.Journeys;

/// <summary>
/// Retry on the way to a restaurant that is downloaded: the closing circle takes the error scene's words and buttons
/// along with the penguin, and none of them stays on the blank screen.
/// </summary>
public sealed class RetryWipe : Journey
{
    private static readonly Lazy<string> s_Content = new(() => RemoteContent.Downloaded("downloaded-again"));

    public override TabletSetup Setup => new() { HasServices = true, Content = s_Content.Value };

    public override void Play(Child child)
    {
        child.SkipIntro();
        child.Tablet.Services.Spoil(ContentService.HostedPath, Mishap.Fail(503), times: 1);
        child.ExpectError("[HAB] HTTP/1.1 503");
        child.PressStart();
        child.ArriveAt<NavigateToErrorSceneController>();
        child.Wait(0.5f);
        var shown = new[] { "Message", "Close", "Retry" }.Select(name => ((Aim)World.Find(name)!).Pixel).ToList();

        var isWiped = false;
        SceneNavigator.Instance!.OnSceneDidTransitionOut +=
            (scene, _) => isWiped |= scene is NavigateToErrorSceneController;
        child.Tap(World.Find("Retry")!);

        // The last picture of the wipe, before the scene behind it is put away.
        var picture = Graphics.CaptureScreen();
        for (var steps = 0; !isWiped; steps++)
        {
            child.Expect(steps < 600, "the circle to close on the error scene within ten seconds");
            picture = Graphics.CaptureScreen();
            child.Step();
        }

        child.Keep(picture, "the circle nearly closed");
        var scale = picture.Width / Screen.Size.X;
        foreach (var pixel in shown)
        {
            var seen = picture[(int)(pixel.X * scale), (int)(pixel.Y * scale)];
            var isBlank = MathF.Min(seen.R, MathF.Min(seen.G, seen.B)) > 0.95f;
            child.Expect(isBlank, $"the blank screen at {pixel}, not {seen}");
        }

        child.WaitForRestaurant();
    }
}
