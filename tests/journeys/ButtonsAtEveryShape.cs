using PimoPlayset.Effects.Scaling;
using PimoPlayset.Panning;
using PimoPlayset.Pieces;
using PimoPlayset.Rigs;
using PimoPlayset.Sockets;
using PimoPlayset.Time;
using PimoPlix.Playset;

namespace Glenmo.Journeys;

/// <summary>
/// The corner buttons stay where they are while the view pans under them. On a narrow, a usual and a wide tablet,
/// with the view stepped from one end of the restaurant to the other, neither covers a face or what the child plays
/// with.
/// </summary>
public sealed class ButtonsAtEveryShape : Journey
{
    /// <summary>How far the view moves between two looks: less than a button is wide, so nothing slips by.</summary>
    private const float Stride = 0.5f;

    public override void Play(Child child)
    {
        foreach (var size in new[] { (1024, 768), (1280, 800), (2560, 1080) })
        {
            var shape = $"{size.Item1}x{size.Item2}";
            child.Restart(new() { WindowSize = size });
            child.EnterRestaurant();
            var plix = child.WaitFor<PlixPlaysetSceneCoordinator>(coordinator => coordinator.PlixButton!.IsShown);
            var home = child.WaitFor<PimoApp.HomeButton>(button => button.State == PimoApp.HomeButton.States.Showing);
            SceneObject[] buttons = [home.SceneObject, plix.PlixButton!.SceneObject];
            var limits = World.Find<PanController>()!.Limiter.Bounds;
            for (var x = -limits.MarginRight.X; x < -limits.MarginLeft.X + Stride; x += Stride)
            {
                child.PanTo(x);
                var corners = buttons.Select(button => Shown(button, button.FindBelow<Camera>()!)).ToList();
                var covered = Played()
                    .Where(thing => corners.Any(corner => corner.Overlaps(Shown(thing, Camera.Main!))))
                    .Select(thing => thing.Path)
                    .ToList();
                var place = $"{shape} at {child.ViewX():0.0}";
                if (covered is [_, ..])
                {
                    child.Picture(place);
                }

                child.Expect(covered is [], $"{place}: the buttons clear of {string.Join(", ", covered)}");
            }

            child.Picture($"{shape} at the shack");
        }
    }

    /// <summary>
    /// The pieces where they lie, the characters among them, the faces, the things that spring back at a finger and
    /// the sun. One that is carried or flies is on its way elsewhere.
    /// </summary>
    private static IEnumerable<SceneObject> Played()
    {
        var lying = World.FindAll<Piece>().Where(piece => piece.Socketable.Socket?.Get<Detacher>() is not null);
        return lying.Select(piece => piece.SceneObject)
            .Concat(World.FindAll<Face>().Select(face => face.SceneObject))
            .Concat(World.FindAll<BounceOnTouch>().Select(spring => spring.SceneObject))
            .Concat(World.FindAll<TimeStateSwitcher>().Select(sun => sun.SceneObject))
            .Where(thing => thing.IsActive);
    }

    /// <summary>
    /// Around what it draws, in pixels from the bottom left: around its points rather than its box, which grows as a
    /// drawing turns.
    /// </summary>
    private static Rect Shown(SceneObject thing, Camera camera)
    {
        var points = thing.FindAllBelow<MeshRenderer>()
            .Where(part => part.IsActiveAndEnabled && part.Mesh is not null)
            .SelectMany(part => part.Mesh!.Positions.Select(point =>
                camera.WorldToScreenPoint(part.SceneObject.TransformPoint(point)).XY))
            .ToList();
        return points is [] ? default : Rect.Between(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }
}
