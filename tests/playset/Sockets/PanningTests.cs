/*
 * Checks how the view pans across a world wider than the screen: the opening glide, finger drags,
 * the give at both ends, following a held piece, and glides asked of the StagingController.
 * Touches are given in pixels, the world is stepped, and View is read back; at rest it lies
 * between HalfView and Width - HalfView. Open normally waits until the view has settled at 15,
 * while settle: false lets a test catch the opening glide on its way.
 */
using Glenmo.Content.Kit;
using Glenmo.Content.Playset;

namespace Glenmo.Playset.Tests.Sockets;

public sealed class PanningTests : Cafe
{
    /// <summary>
    /// A spot in pixels where a press takes the view and not a piece. Offsets of 600 to either side
    /// run from 40 to 1240.
    /// </summary>
    private static readonly Vector2 s_Wall = new(640, 600);

    [Fact]
    public void ThePlaysetOpensWithItsPiecesInPlaceAndGlidesRightToTheStaging()
    {
        var shelf = Set.Scenery.Layer("Shelf", new Vector2(14, 3)).RestingPlace();
        Opening.Put<Plate>(shelf).Put<Egg>(shelf).OnFloor<Tomato>(x: 17);
        Open(settle: false);

        Assert.Equal(["Plate", "Egg"], StackIn(SocketAt("Shelf")));
        Assert.Same(Floor, The<Tomato>().Socketable.Socket);
        Assert.InRange(View, 8.9f, 9.1f);

        var views = Watch(steps: 150);
        // Comparing the views with their own sorted order proves that the glide never turns back.
        Assert.Equal(views.Order(), views);
        Assert.Equal(15, View, 0.02f);
        Assert.Equal(0, Vector2.Distance(At(17, FloorY), The<Tomato>().Moveable.Position), 0.001f);
    }

    [Fact]
    public void DraggingTheBackgroundStartsSoftlyThenSticksAndCoastsWhileFarLayersLag()
    {
        Set.ParallaxLayer("Hills", lag: 0.6f, alignedAt: 15).Layer("Tree", new Vector2(15, 3));
        Open();
        var tree = Root.Part("Tree");
        Assert.Equal(0, tree.Position.X, 0.01f);

        Press(s_Wall);
        Slide(s_Wall, s_Wall - new Vector2(5, 0), steps: 1);
        // Later in the drag about 100 pixels move the view by 1, so 5 pixels would give 0.05 at
        // that rate. The limit of 0.01 shows the soft start.
        Assert.InRange(View - 15, 0.0001f, 0.01f);
        Slide(s_Wall - new Vector2(5, 0), s_Wall - new Vector2(300, 0));
        Assert.InRange(View - 15, 2.8f, 3);

        Lift(s_Wall - new Vector2(300, 0));
        StepSeconds(3);
        Assert.InRange(View - 15, 4.5f, 6);
        // A lag of 0.6 leaves the layer 0.4 of the view's movement, counted from 15: with the view
        // at 20 the tree would stand at -2.
        Assert.Equal(-0.4f * (View - 15), tree.Position.X, 0.01f);
    }

    [Theory]
    [InlineData(1, HalfView)]
    [InlineData(-1, Width - HalfView)]
    public void PastAnEndTheViewGivesALittleAndSpringsBack(int way, float end)
    {
        Open();
        // A way of 1 drags to the right, which lowers View towards HalfView; -1 mirrors it. The
        // drag is long enough to reach the full give of 1.2.
        var (from, to) = (s_Wall - new Vector2(600 * way, 0), s_Wall + new Vector2(600 * way, -500));
        Press(from);
        Slide(from, to);
        Step(20);
        Assert.Equal(end - 1.2f * way, View, 0.01f);

        Lift(to);
        StepSeconds(0.6f);
        Assert.Equal(end, View, 0.05f);

        // A quick flick with no rest leaves the view coasting, and even then it may not pass the
        // same give.
        Drag(from, to, steps: 8, rest: 0);
        Assert.All(Watch(steps: 120), view => Assert.InRange(view, HalfView - 1.21f, Width - HalfView + 1.21f));
    }

    [Fact]
    public void TheViewFollowsAPieceHeldNearTheEdgeAsFarAsTheWorldGoes()
    {
        Opening.OnFloor<Egg>(x: 20.5f);
        Open();
        var egg = The<Egg>();

        var finger = Carry(egg, At(20.5f, 3), rest: 30);
        Assert.Equal(15, View, 0.02f);

        // Held where it was picked up, the egg leaves the view at 15. The view follows after the
        // finger has gone in to 200 and back out to 1240.
        Slide(finger, finger with { X = 200 }, steps: 10);
        Slide(finger with { X = 200 }, finger with { X = 1240 }, steps: 10);
        StepSeconds(3);
        Assert.Equal(Width - HalfView, View, 0.1f);
        Assert.Equal(1240, MiddleOf(egg).X, 30f);

        Lift(finger with { X = 1240 });
        StepUntil(() => Floor.Contains(egg), seconds: 1);
    }

    [Fact]
    public void OneFingerPansWhileAnotherKeepsItsPiece()
    {
        Set.Scenery.Layer("Shelf", new Vector2(19, 3)).RestingPlace();
        Opening.OnFloor<Egg>(x: 15);
        Open();

        var finger = Carry(The<Egg>(), At(15, 3));
        Press(s_Wall + new Vector2(400, 0), finger: 1);
        Slide(s_Wall + new Vector2(400, 0), s_Wall, finger: 1);
        // Resting before the lift leaves no speed to coast with, so 400 pixels give exactly 4,
        // from 15 to 19.
        Step(20);
        Lift(s_Wall, finger: 1);
        Assert.Equal(19, View, 0.02f);

        // The first finger hasn't moved on the screen, but the pan has brought the shelf at 19
        // under it, so the egg lands there.
        Lift(finger);
        Assert.Equal(["Egg"], StackIn(SocketAt("Shelf")));
    }

    /// <summary>Asked while the opening pan is on its way, the glide takes over, stopping at the world's end.</summary>
    [Theory]
    [InlineData(20, 20)]
    [InlineData(11, 11)]
    [InlineData(40, Width - HalfView)]
    [InlineData(-5, HalfView)]
    public void TheViewGlidesToRestWhereItIsAskedOrAsNearAsItMayGo(float asked, float rest)
    {
        Open(settle: false);
        Step(5);

        Root.FindBelow<PimoPlayset.Stagings.StagingController>()!.GlideTo(asked);

        var views = Watch(steps: 300);
        Assert.All(views, view => Assert.InRange(view, HalfView - 0.01f, Width - HalfView + 0.01f));
        Assert.Equal(rest, View, 0.05f);
    }

    /// <summary>
    /// Let go past the world's end, the view springs back; a glide from anywhere on the way back comes to rest where it
    /// was asked all the same.
    /// </summary>
    [Theory]
    [InlineData(1, 11)]
    [InlineData(12, 11)]
    [InlineData(12, 21)]
    [InlineData(20, 17)]
    public void AGlideFromPastAnEndRestsWhereItWasAsked(int stepsAfterLetGo, float asked)
    {
        Open();
        var (from, to) = (s_Wall + new Vector2(600, 0), s_Wall - new Vector2(600, 500));
        Press(from);
        Slide(from, to);
        Step(20);
        Lift(to);
        Step(stepsAfterLetGo);
        // Guards the case itself: had the view already sprung back, the glide would start inside
        // the world and prove nothing about the way back.
        Assert.True(View > Width - HalfView, $"the view at {View}, still past the end");

        Root.FindBelow<PimoPlayset.Stagings.StagingController>()!.GlideTo(asked);

        var views = Watch(steps: 300);
        // The targets all lie to the left of the start, so a correct glide only ever falls, with
        // no bounce from the spring.
        Assert.Equal(views.OrderDescending(), views);
        Assert.Equal(asked, View, 0.05f);
    }

    [Fact]
    public void AFingerThatTakesTheViewEndsTheGlide()
    {
        Open();
        Root.FindBelow<PimoPlayset.Stagings.StagingController>()!.GlideTo(21);
        Step(10);
        Press(s_Wall);
        Step(30);
        var held = View;
        Lift(s_Wall);

        StepSeconds(3);
        // A view between 15.5 and 20 shows that the glide had begun and was stopped short of 21.
        // Staying there after the lift shows that it doesn't resume.
        Assert.InRange(held, 15.5f, 20);
        Assert.Equal(held, View, 0.05f);
    }

    /// <summary>Asked for while the child holds a piece at the edge, the glide leaves the view to the piece.</summary>
    [Fact]
    public void AGlideGivesWayToAPieceHeldAtTheEdge()
    {
        Opening.OnFloor<Egg>(x: 15);
        Open();
        var finger = Carry(The<Egg>(), At(15, 3), rest: 0);
        Slide(finger, finger with { X = 40 }, steps: 10);

        // The glide asks for the right while the piece is held at the left edge, so ending at
        // HalfView tells which of the two won.
        Root.FindBelow<PimoPlayset.Stagings.StagingController>()!.GlideTo(21);
        StepSeconds(3);
        Assert.Equal(HalfView, View, 0.1f);
        Lift(finger with { X = 40 });
    }

    /// <summary>
    /// The list is filled before the method returns, so the world has moved on by all the steps,
    /// and the first value is the view after one step.
    /// </summary>
    private List<float> Watch(int steps) => [.. Enumerable.Range(0, steps).Select(_ => StepAndLook())];

    private float StepAndLook()
    {
        Step();
        return View;
    }
}
