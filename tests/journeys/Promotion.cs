/*
 * Play follows one promotion tile from the moment it comes down until it rests on the sign, then
 * taps it twice. The first tap must open the page, silence the music and give both touch and music
 * back. After the second the child goes into the restaurant, where the same tile must be inactive,
 * and home again, where it must turn on once more.
 */
using Glenmo.LocalServices.Services;
using PimoBiz;
using PimoTouch;

namespace Glenmo.Journeys;

/// <summary>A promotion hangs on the title, opens its page for a parent, and stays out of the restaurant.</summary>
public sealed class Promotion : Journey
{
    public override TabletSetup Setup => new() { HasServices = true, WindowSize = (1024, 768) };

    public override void Play(Child child)
    {
        var services = child.Tablet.Services;
        var title = child.SkipIntro();
        var tile = child.WaitFor<PimoBiz.Content>(content => content.State == ContentState.TurnOn);
        child.Wait(0.1f);
        child.Picture("the sign comes down");
        child.WaitUntil(() => tile.State == ContentState.On);
        child.Wait(1);
        child.Picture("promotion");
        child.Expect(tile.Button!.Align!.Bounds.Size is { X: < 200, Y: < 200 }, "the picture to be fitted to the sign");
        child.Expect(services.RequestsTo(PromotionService.AppListPath) is [{ Method: "POST" }]);
        child.Expect(services.RequestsTo(PromotionService.TilePath) is [{ Method: "POST" }]);

        // This gate agrees at once and shows no screen, so the opened page can be checked right
        // after the tap.
        Facade.ParentalGate = answer => answer(true);
        child.Tap(tile.Button!);
        child.Expect(Device.Current.OpenedUrls is [{ AbsolutePath: PromotionService.PagePath }]);
        child.Expect(!title.MusicPlayer!.Source.IsPlaying, "silence while the page is up");
        child.WaitUntil(() => TouchDispatcher.Instance!.Enabled && title.MusicPlayer.Source.IsPlaying);

        // The page closes while the music is fading out.
        child.Tap(tile.Button!);
        child.Wait(0.35f);
        child.PressStart();
        child.WaitForRestaurant();
        child.Expect(!tile.SceneObject.IsActive);
        child.GoHome();
        child.WaitUntil(() => tile.State == ContentState.On);
    }
}
