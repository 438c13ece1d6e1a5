using Glenmo.Engine.UI;
using PimoApp.Project;
using PimoCore.AssetBundles;
using StandaloneStore;

namespace Glenmo.Journeys;

/// <summary>
/// A restaurant that is to be downloaded, in an app that names no content host: the error scene says that this is not
/// set up, and the child goes back to the title.
/// </summary>
public sealed class DownloadNotSetUp : Journey
{
    private static readonly Lazy<string> s_Content = new(() => RemoteContent.Downloaded("downloaded-from-nowhere"));

    public override TabletSetup Setup => new() { Content = s_Content.Value };

    public override void Play(Child child)
    {
        child.SkipIntro();
        child.ExpectError(AssetBundleAdaptorError.NotSetUp);
        child.PressStart();
        var scene = child.ArriveAt<NavigateToErrorSceneController>();
        var shown = scene.FindBelow<Label>()!.Text;
        child.Picture("the restaurant not set up");
        child.Expect(shown.Contains("not set up"), $"a word that it is not set up, not \"{shown}\"");
        child.Expect(World.Find("Retry") is not { IsActive: true }, "no Retry, which cannot help");

        child.Tap(World.Find("Close")!);
        child.WaitForScreen<TitleView>();
        child.Wait(3);
        child.Expect(ProjectNavigator.Instance!.State == ProjectNavigatorState.Project, "to stay at the title");
        child.Picture("back at the title");
    }
}
