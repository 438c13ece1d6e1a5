using System.Diagnostics;
using Glenmo.Desktop;

namespace Glenmo.Workbench;

/// <summary>
/// The whole app in a real window, every step with its picture: the intro, the title, the first use of every appliance
/// and a minute of play in every part of the restaurant, the creator, and the way back.
/// </summary>
internal sealed class InAWindow : Measurement
{
    public override IEnumerable<(string Name, double Value)> Take()
    {
        using var window = new DesktopWindow("Bench", (1280, 800), fullscreen: false);
        using var tablet = new Tablet(new TabletSetup { Window = window });
        var child = new Child(tablet);
        child.ArriveAt<PimoApp.IntroSceneController>();
        child.SkipIntro();
        yield return ("title_frame_ms_p50", Look().Milliseconds);

        child.EnterRestaurant();
        var longest = TimeSpan.Zero;
        tablet.Stepped += NoteLongest;
        child.Wait(3);
        child.UseEachAppliance();
        List<(double Milliseconds, int DrawCalls, int Triangles)> views = [];

        // Below the corner buttons, which would end the visit.
        var paws = new Paws(new Random(1), Screen.SafeArea with { Height = 660 });
        for (var x = 6; x < 92; x += 10)
        {
            child.PanTo(x);
            views.Add(Look());
            for (var step = 0; step < 7 * World.StepsPerSecond; step++)
            {
                paws.Move();
                child.Step();
            }

            paws.LetGo();
        }

        tablet.Stepped -= NoteLongest;

        // The creator holds other pictures and sounds than the restaurant, so the peak takes it in too.
        child.OpenCreator(slot: 0);
        child.Wait(3);
        var peak = Process.GetCurrentProcess().PeakWorkingSet64;

        // On the way back, the restaurant loads again while the creator is still there.
        child.LeaveCreator();
        child.Wait(3);
        yield return ("frame_ms_p50", views.Max(view => view.Milliseconds));
        yield return ("draw_calls", views.Max(view => view.DrawCalls));
        yield return ("triangles", views.Max(view => view.Triangles));
        yield return ("longest_frame_ms", longest.TotalMilliseconds);
        yield return ("peak_mib", peak / (double)(1 << 20));
        yield return ("peak_back_mib", Process.GetCurrentProcess().PeakWorkingSet64 / (double)(1 << 20));

        void NoteLongest(TimeSpan took) => longest = took > longest ? took : longest;

        (double Milliseconds, int, int) Look() =>
            (Time(tablet.Step, times: 90, warmUpSeconds: 0).Median, Graphics.DrawCalls, Graphics.Triangles);
    }
}
