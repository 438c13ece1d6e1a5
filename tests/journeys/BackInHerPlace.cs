using PimoPlayset.Pieces;
using PimoPlix.Creator.Views;
using PimoPlix.Playset;

namespace Glenmo.Journeys;

/// <summary>
/// With two made, the child looks at the other end of the restaurant, reopens the booth of one, changes her top and
/// ticks: back in the restaurant she is in her own place, and the view comes to rest on her there, whole. On a small
/// tablet in Portuguese for the first made, and on a laptop in English for the second.
/// </summary>
public sealed class BackInHerPlace : Journey
{
    public override void Play(Child child)
    {
        foreach (var (width, height, locale, slot) in new[] { (800, 600, "pt-BR", 0), (1280, 800, "en-US", 1) })
        {
            var shape = $"{width}x{height} {locale}";
            child.Restart(new() { WindowSize = (width, height), Locale = locale, PrepareData = Empty });
            child.EnterRestaurant();
            Make(child, 0);
            Make(child, 1);
            var place = Placed(child, Member(slot));
            child.PanTo(place < 60 ? 85 : 45);
            child.Picture($"{shape} looking away");

            child.OpenCreator(slot);
            child.ChooseOption(child.OpenStep<ClothingStepView>());
            child.CloseStep();
            child.LeaveCreator();
            child.WaitUntil(
                () => Member(slot).SceneObject.IsActive && IsWholeInView(Member(slot)), what: "her in view");
            child.WaitForStillView();
            child.Expect(MathF.Abs(Placed(child, Member(slot)) - place) < 0.01f, $"{shape}: her own place");
            child.Expect(IsWholeInView(Member(slot)), $"{shape}: her whole in the view at rest");
            child.Picture($"{shape} back in her place");
        }
    }

    private static void Make(Child child, int slot)
    {
        child.OpenCreator(slot);
        child.LeaveCreator();
        child.WaitUntil(() => Member(slot).SceneObject.IsActive);
        child.WaitUntil(() => child.WaitFor<PlixPlaysetSceneCoordinator>().PlixButton!.IsShown);
        child.WaitForStillView();
    }

    private static Piece Member(int slot)
    {
        var roster = World.Find<PlaysetPlixRoster>()!;
        return roster.GetPiece(roster.GetMemberSKUAt(slot))!;
    }

    /// <summary>Where she is in the restaurant, wherever the view is.</summary>
    private static float Placed(Child child, Piece member) => member.Moveable.Position.X + child.ViewX();

    private static bool IsWholeInView(Piece member)
    {
        var drawn = member.SceneObject.FindAllBelow<Drawable>().Where(part => part.IsActiveAndEnabled)
            .Select(part => part.Bounds).Aggregate((all, next) => all.Including(next));
        return Camera.Main!.ViewportToWorldPoint(Vector2.Zero).X <= drawn.Min.X
            && drawn.Max.X <= Camera.Main.ViewportToWorldPoint(Vector2.One).X;
    }

    private static void Empty(string folder) => Directory.Delete(folder, recursive: true);
}
