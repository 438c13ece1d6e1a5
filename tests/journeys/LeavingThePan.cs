using System.Threading.Channels;
using Glenmo.Engine.UI;
using Glenmo.LocalServices;
using Glenmo.LocalServices.Services;
using PimoApp;
using PimoApp.Project;
using StandaloneStore;

namespace Glenmo.Journeys;

/// <summary>
/// The restaurant's scenes come from a content host at 9,000 bytes a second, at which they would take half an hour:
/// the pan soon gives way to the retry screen. On the next try the child leaves the pan with the back key, a megabyte
/// in, and is at the title with nothing of it kept; then she plays.
/// </summary>
public sealed class LeavingThePan : Journey
{
    private const string Scenes = "nomsy-scenes";
    private const string Host = $"{ContentService.HostedPath}/android/{Scenes}";

    private static readonly Lazy<string> s_Content =
        new(() => RemoteContent.Bake("hosted-slowly", "--hosted", "nomsy-resources", "--hosted", Scenes));

    public override TabletSetup Setup => new() { HasServices = true, Content = s_Content.Value };

    public override void Play(Child child)
    {
        var services = child.Tablet.Services;
        child.SkipIntro();
        services.Spoil(Host, Mishap.Paced(9_000), times: 1);
        child.ExpectError("[HAB] Too slow: ");
        child.PressStart();
        child.WaitFor<LoadingSpinner>(shown => shown.ProgressText?.Text == "33%");
        child.Picture("the scenes coming at 9,000 bytes a second");
        var shown = child.ArriveAt<NavigateToErrorSceneController>().FindBelow<Label>()!.Text;
        child.Expect(shown == "Something went wrong. Please try again!", $"the retry screen, not \"{shown}\"");
        child.Picture("the retry screen");

        var allowance = Channel.CreateUnbounded<int>();
        services.Spoil(Host, Mishap.Metered(allowance.Reader), times: 1);
        allowance.Writer.TryWrite(1 << 20);
        child.Tap(World.Find("Retry")!);
        child.WaitFor<LoadingSpinner>(spinner => spinner.ProgressText?.Text == "35%");
        child.Picture("a megabyte of the scenes");
        child.PressKey(Key.Escape);
        child.WaitFor<LoadingSpinner>(spinner => !spinner.IsProgressTextEnabled);
        child.Picture("on the way back");
        child.WaitForScreen<TitleView>();
        child.Picture("back at the title");
        var cache = Path.GetDirectoryName(BundleCache.PathOf(Scenes, "any"))!;
        child.Expect(!Directory.Exists(cache) || Directory.GetFiles(cache) is [], "nothing of the scenes kept");

        child.PressStart();
        child.WaitForRestaurant();
        child.Picture("in the restaurant");
    }
}
