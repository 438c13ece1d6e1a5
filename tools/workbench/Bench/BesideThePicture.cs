using Glenmo.Desktop;

namespace Glenmo.Workbench;

/// <summary>
/// The title in a window wider than its screen, with bars beside the picture, and in one of the screen's own shape:
/// the difference is what the bars cost.
/// </summary>
internal sealed class BesideThePicture : Measurement
{
    public override IEnumerable<(string Name, double Value)> Take()
    {
        yield return ("barred_frame_ms_p50", FrameAtTitle((1400, 600)));
        yield return ("unbarred_frame_ms_p50", FrameAtTitle((1200, 600)));
    }

    private static double FrameAtTitle((int Width, int Height) size)
    {
        using var window = new DesktopWindow("Bench", size, fullscreen: false);
        using var tablet = new Tablet(new TabletSetup { Window = window, WindowSize = size });
        var child = new Child(tablet);
        child.ArriveAt<PimoApp.IntroSceneController>();
        child.SkipIntro();
        child.Wait(2);
        return Time(tablet.Step, times: 300, warmUpSeconds: 1).Median;
    }
}
