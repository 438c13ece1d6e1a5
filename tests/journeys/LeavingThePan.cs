using System.Threading.Channels;
using Glenmo.Engine.UI;
using Glenmo.LocalServices;
using Glenmo.LocalServices.Services;
using PimoApp;
using PimoApp.Project;
using PimoAudio;
using PimoCore.AssetBundles;
using PimoNavigation;
using StandaloneStore;

namespace Glenmo.Journeys;

/// <summary>
/// The restaurant's bundles come from a content host. The back key, pressed as the title view closes or as the
/// title's music fades, brings the title back before anything is fetched. At 9,000 bytes a second the scenes would
/// take half an hour: the pan soon gives way to the retry screen. On the next try the child leaves the pan with the
/// back key, half of the scenes in, and is at the title with nothing of them kept; then she leaves again as the
/// restaurant comes in, and at last plays.
/// </summary>
public sealed class LeavingThePan : Journey
{
    private const string Scenes = "nomsy-scenes";
    private const string Host = $"{ContentService.HostedPath}/android/{Scenes}";

    private static readonly Lazy<string> s_Content =
        new(() => RemoteContent.Bake("hosted-slowly", "--hosted", "nomsy-resources", "--hosted", Scenes));

    public override TabletSetup Setup => new() { HasServices = true, Content = s_Content.Value };

    private static ProjectNavigator Navigator => ProjectNavigator.Instance!;

    public override void Play(Child child)
    {
        var services = child.Tablet.Services;
        child.SkipIntro();
        child.PressStart();
        child.PressKey(Key.Escape);
        BackAtTheTitle(child, "back at the title as the title view closed");
        child.PressStart();
        child.WaitUntil(() => AudioManager.Instance!.Volume < 1, what: "the title's music to fade");
        child.PressKey(Key.Escape);
        BackAtTheTitle(child, "back at the title as the music faded");
        child.Expect(services.RequestsTo(ContentService.HostedPath) is [], "nothing asked of the host");

        services.Spoil(Host, Mishap.Paced(9_000), times: 1);
        child.ExpectError("[HAB] Too slow: ");
        child.PressStart();
        var spinner = child.WaitFor<LoadingSpinner>(shown => shown.IsProgressTextEnabled);
        child.WaitUntil(() => Navigator.SceneAssetBundle?.progress > 0, what: "the scenes to come");
        child.Picture("the scenes coming at 9,000 bytes a second");
        var shown = child.ArriveAt<NavigateToErrorSceneController>().FindBelow<Label>()!.Text;
        child.Expect(shown == "Something went wrong. Please try again!", $"the retry screen, not \"{shown}\"");
        child.Expect(!spinner.IsAlive());
        child.Picture("the retry screen");

        var allowance = Channel.CreateUnbounded<int>();
        services.Spoil(Host, Mishap.Metered(allowance.Reader), times: 1);
        var size = AssetBundleMap.Instance.GetAssetBundleMetadata(Scenes)!.Size;
        allowance.Writer.TryWrite((int)(size / 2));
        child.Tap(World.Find("Retry")!);
        child.WaitUntil(
            () => Navigator.SceneAssetBundle?.progress >= (float)(size / 2) / size, what: "half of the scenes to come");
        child.Picture("half of the scenes");
        child.PressKey(Key.Escape);
        child.WaitFor<LoadingSpinner>(counting => !counting.IsProgressTextEnabled);
        child.Picture("on the way back");
        child.WaitForScreen<TitleView>();
        child.Picture("back at the title");
        var cache = Path.GetDirectoryName(BundleCache.PathOf(Scenes, "any"))!;
        child.Expect(!Directory.Exists(cache) || Directory.GetFiles(cache) is [], "nothing of the scenes kept");

        child.PressStart();
        child.WaitUntil(
            () => SceneNavigator.Instance is { IsBusy: true, TargetScene: var target }
                && target == Navigator.ContentInfo?.MainScene,
            what: "the restaurant to come in");
        child.PressKey(Key.Escape);
        BackAtTheTitle(child, "back at the title as the restaurant came in");

        child.PressStart();
        child.WaitForRestaurant();
        child.Picture("in the restaurant");
    }

    private static void BackAtTheTitle(Child child, string caption)
    {
        child.ArriveAt<TitleSceneController>();
        child.WaitForScreen<TitleView>();
        child.Picture(caption);
    }
}
