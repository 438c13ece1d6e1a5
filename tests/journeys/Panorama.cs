using PimoPlayset.Time;

namespace Glenmo.Journeys;

/// <summary>Pictures every screenful of the restaurant: on the way out by day, and on the way back by night.</summary>
public sealed class Panorama : Journey
{
    private static readonly (string Name, float X)[] s_Views =
    [
        ("street", 6.4f), ("kiosk", 14), ("entrance", 24), ("dining room", 35), ("stove", 45), ("kitchen", 55),
        ("pantry", 65), ("garden", 75.4f), ("picnic", 82), ("shack", 87.4f),

        // As far as the view goes, where it shows the end of the beach.
        ("beach", float.PositiveInfinity),
    ];

    public override void Play(Child child)
    {
        child.EnterRestaurant();
        var byDay = s_Views.ToDictionary(view => view.Name, view => Look(child, view, "day"));

        child.PanTo(78);
        child.Tap(child.WaitFor<TimeStateSwitcher>(sun => sun.TimeState == TimeState.Night && ((Aim)sun).IsOnScreen));
        child.Wait(0.3f);
        child.Picture("dusk");
        child.Wait(2);
        foreach (var view in s_Views.Reverse())
        {
            var byNight = Look(child, view, "night");
            child.Expect(byNight < 0.92f * byDay[view.Name], $"the {view.Name} to be darker by night");
        }
    }

    /// <summary>Returns how bright the view is.</summary>
    private static float Look(Child child, (string Name, float X) view, string time)
    {
        child.PanTo(view.X);
        var picture = child.Picture($"{view.Name} by {time}");
        return Enumerable.Range(0, 400)
            .Select(i => (Rgba)picture[i % 20 * picture.Width / 20, i / 20 * picture.Height / 20])
            .Average(colour => colour.R + colour.G + colour.B);
    }
}
