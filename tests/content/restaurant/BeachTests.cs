using Glenmo.Content.Creator;
using Glenmo.Content.Kit;
using Glenmo.Content.Playset;
using PimoCore.Resources;
using PimoCore.Scenes;
using PimoPlayset.Panning;
using PimoPlayset.Parallax;
using PimoPlayset.Pieces;
using PimoPlayset.Rigs;
using PimoPlayset.Scene;
using PimoPlayset.Sockets;
using PimoPlayset.Stagings;
using PimoPlix.Playset;
using PimoPlix.Storage;
using Nomsy;
using Nomsy.Ordering;
using PimoPlayset.Spots.Ground;

namespace Glenmo.Content.Restaurant.Tests;

/// <summary>The crab shack's bar and the end of the beach, at the end of the world.</summary>
public sealed class BeachTests : ChildrensRestaurantTest
{
    /// <summary>
    /// However wide the screen, the view at the end of the world shows the sandcastle whole, umbrella and all; dragged
    /// as far past the end as a finger may, it still shows sand and sky to its edge.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes.Six), MemberType = typeof(Shapes))]
    public void TheViewAtTheEndOfTheBeachShowsTheSandcastleWholeAndBeyondItSandAndSky(int width, int height)
    {
        Device.Current.ScreenSize = (width, height);
        Open();
        StepSeconds(2);
        var end = -Root!.FindBelow<PanBounds>()!.MarginLeft.X;
        var sandcastle = Drawn(Root.Tree().Single(thing => thing.Name == "sandcastle"));
        var (left, right) = ViewAt(end);
        Assert.True(
            left <= sandcastle.Left && sandcastle.Right <= right,
            $"the sandcastle, {sandcastle.Left} to {sandcastle.Right}, whole in the view from {left} to {right}");

        (_, right) = ViewAt(end + Feel.Overscroll);
        var sand = Drawn(Root.Tree().Single(thing => thing.Name == "shack" && thing.Parent?.Name == "Backdrops"));
        var sky = Root.Tree().Where(thing => thing.Name == "Gradient").Max(gradient => Drawn(gradient).Right);
        Assert.True(
            sand.Right >= right && sky >= right, $"the sand to {sand.Right} and the sky to {sky}, past {right}");
    }

    /// <summary>
    /// Whichever fruit the bar's counter holds, it touches no head of those on the stools on either side: of the crab
    /// on his, and of a child on the other, curls and all, or on his once he has been taken away.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "afro")]
    [InlineData(2, "afro")]
    [InlineData(3, "afro")]
    public void TheFruitOnTheBarTouchesNoHeadOnTheStools(int body, string? hair)
    {
        var child = new Mannequin(Wardrobe.Bodies[body]);
        PlixCharacterStorage.Save(new(0, (hair is null ? child : child.Wearing(Wardrobe.HairStyles, hair)).Record));
        Open();
        StepSeconds(2);
        var stools = Root!.FindAllBelow<OrderingSocket>().Select(seat => seat.Get<Socket>()!)
            .Where(seat => seat.SceneObject.Path.Contains("/Shack/", StringComparison.Ordinal))
            .OrderBy(seat => seat.Position.X)
            .ToList();
        var roster = Root.FindBelow<PlaysetPlixRoster>()!;
        var member = (Piece)roster.GetPiece(roster.GetMemberSKUAt(0))!;
        var captain = (Piece)stools[1].GetFirstContent()!;
        var floor = Root.FindBelow<GroundSpot>()!.Get<Socket>()!;

        PieceAttacherUtil.AttachPiece(stools[0], member);
        ExpectClear(captain, member);
        PieceAttacherUtil.AttachPiece(floor, captain);
        PieceAttacherUtil.AttachPiece(stools[1], member);
        ExpectClear(member);
    }

    /// <summary>Each fruit that the counter deals, put there in turn, against each part of those who sit.</summary>
    private void ExpectClear(params Piece[] sitting)
    {
        var counter = Root!.Tree().Single(thing => thing.Path.EndsWith(
            "/crab-shack/shelf-1/Pineapple Dispenser", StringComparison.Ordinal)).Get<Socket>()!;
        var floor = Root.FindBelow<GroundSpot>()!.Get<Socket>()!;
        foreach (var kind in new[] { typeof(Pineapple), typeof(Mango), typeof(Coconut) })
        {
            if (counter.GetFirstContent() is Piece shown)
            {
                PieceAttacherUtil.AttachPiece(floor, shown);
            }

            var fruit = PieceManager.Instance!.GetPiece(PieceSKU.Of(kind))!;
            fruit.Moveable.Position = counter.Position;
            PieceAttacherUtil.AttachPiece(counter, fruit);
            StepSeconds(2);
            var outline = DrawnOutline.Of(fruit.SceneObject, _ => true);
            foreach (var who in sitting)
            {
                foreach (var part in who.SceneObject.FindAllBelow<MeshRenderer>().Where(part => part.IsActiveAndEnabled
                    && !part.SceneObject.Path.Contains("/Arm ", StringComparison.Ordinal)
                    && !part.SceneObject.Path.Contains("/Bubble ", StringComparison.Ordinal)))
                {
                    var depth = DrawnOutline.Depth(outline, DrawnOutline.Of(part.SceneObject, one => one == part));
                    Assert.True(depth <= 0, $"the {kind.Name} {depth:0.000} into {part.SceneObject.Path}");
                }
            }
        }
    }

    /// <summary>Where the view shows from and to, with its middle here.</summary>
    private (float Left, float Right) ViewAt(float x)
    {
        Root!.FindBelow<ParallaxProjector>()!.ParallaxPosition = new Vector2(x, 0);
        Step();
        var at = Root.FindBelow<ParallaxProjector>()!.ParallaxPosition.X;
        var camera = Camera.Main!;
        return (camera.ViewportToWorldPoint(Vector2.Zero).X + at, camera.ViewportToWorldPoint(Vector2.One).X + at);
    }

    /// <summary>Across, from the leftmost thing drawn for it to the rightmost, in the restaurant's terms.</summary>
    private (float Left, float Right) Drawn(SceneObject thing)
    {
        var at = Root!.FindBelow<ParallaxProjector>()!.ParallaxPosition.X;
        var drawn = thing.FindAllBelow<Drawable>().Where(part => part.IsActiveAndEnabled).ToList();
        return (drawn.Min(part => part.Bounds.Min.X) + at, drawn.Max(part => part.Bounds.Max.X) + at);
    }
}
