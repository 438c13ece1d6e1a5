/*
 * For each window size the app starts anew, and the corners of every visible mesh of each customer
 * are projected to pixels, whose leftmost and rightmost must lie on the screen. Only the width is
 * checked.
 */
using StandaloneStore;

namespace Glenmo.Journeys;

/// <summary>The customers waiting outside on the title are seen whole on a narrow, a usual and a wide tablet.</summary>
public sealed class TitleAtEveryShape : Journey
{
    public override void Play(Child child)
    {
        foreach (var size in new[] { (1024, 768), (1280, 800), (2560, 1080) })
        {
            var shape = $"{size.Item1}x{size.Item2}";
            child.Restart(new() { WindowSize = size });
            child.SkipIntro();
            child.WaitForScreen<TitleView>();
            child.Wait(1.5f);
            child.Picture(shape);
            foreach (var customer in World.Find("Customers")!.Children.Where(figure => figure.Name != "shadow"))
            {
                // Hidden parts are left out, as they may lie anywhere. A customer with nothing
                // visible fails too, because Min throws on an empty list.
                var shown = customer.FindAllBelow<MeshRenderer>()
                    .Where(part => part.IsActiveAndEnabled && part.Mesh is not null)
                    .SelectMany(part => part.Mesh!.Positions.Select(point => Aim.On(part.SceneObject, point.XY)))
                    .Select(aim => aim.Pixel.X)
                    .ToList();
                child.Expect(
                    shown.Min() >= 0 && shown.Max() <= Screen.Size.X,
                    $"{shape}: {customer.Name} whole, not from {shown.Min():0} to {shown.Max():0}");
            }
        }
    }
}
