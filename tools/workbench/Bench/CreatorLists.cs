using PimoPlix.Creator.Views;
using PimoPlix.Creator.Views.Controls;

namespace Glenmo.Workbench;

/// <summary>
/// Steps of the real creator, without drawing, while the child flings the longest lists to and fro on their first
/// opening, so that their icons are built as they come into view. A step's own opening is counted apart.
/// </summary>
internal sealed class CreatorLists : Measurement
{
    private const double Frame = 1000.0 / 60;

    public override IEnumerable<(string Name, double Value)> Take()
    {
        using var tablet = new Tablet(new TabletSetup());
        var child = new Child(tablet);
        child.EnterRestaurant();
        child.OpenCreator(slot: 0);
        child.Wait(2);

        var (opening, scrolling) = (new List<double>(), new List<double>());
        var steps = opening;
        tablet.Stepped += took => steps.Add(took.TotalMilliseconds);
        Func<Child, StepView>[] lists = [Open<HairStepView>, Open<ClothingStepView>, Open<HatStepView>];
        foreach (var open in lists)
        {
            steps = opening;
            var list = open(child).FindBelow<ScrollView>()!;
            steps = scrolling;
            Fling(child, list);
            steps = opening;
            child.CloseStep();
        }

        scrolling.Sort();
        yield return ("scroll_step_ms_p50", scrolling[scrolling.Count / 2]);
        yield return ("scroll_step_ms_p99", scrolling[scrolling.Count * 99 / 100]);
        yield return ("scroll_step_ms_max", scrolling[^1]);
        yield return ("scroll_steps_over_a_frame", scrolling.Count(each => each > Frame));
        yield return ("open_step_ms_max", opening.Max());
    }

    private static StepView Open<T>(Child child)
        where T : StepView => child.OpenStep<T>();

    /// <summary>Down to the last cell and back up again.</summary>
    private static void Fling(Child child, ScrollView list)
    {
        var (last, wasLastInView) = (list.Cells[^1].Cell, false);
        for (var fling = 0; fling < 6; fling++)
        {
            var (from, to) = fling < 3 ? ((990f, 650f), (990f, 150f)) : ((990f, 150f), (990f, 650f));
            child.Fling(from, to);
            child.Wait(0.6f);
            wasLastInView |= MathF.Abs(last.Position.Y) < 3;
        }

        child.Expect(wasLastInView, $"the flings to reach the end of the list in {list.SceneObject.Path}");
    }
}
