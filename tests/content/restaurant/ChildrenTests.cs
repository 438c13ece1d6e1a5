using Glenmo.Content.Creator;
using Glenmo.Content.Kit;
using PimoCore.Resources;
using PimoCore.Scenes;
using PimoPlayset.Core;
using PimoPlayset.Panning;
using PimoPlayset.Parallax;
using PimoPlayset.Pieces;
using PimoPlayset.Rigs;
using PimoPlayset.Rigs.Behaviours;
using PimoPlayset.Scene;
using PimoPlayset.Scene.Restoring;
using PimoPlayset.Sockets;
using PimoPlayset.Stagings;
using PimoPlayset.Time;
using PimoPlix;
using PimoPlix.Playset;
using PimoPlix.Rigs;
using PimoPlix.Storage;
using PimoTouch;
using Nomsy.Holding;
using Nomsy.Lights;
using Nomsy.Ordering;

namespace Glenmo.Content.Restaurant.Tests;

/// <summary>The child's characters in the real restaurant, across visits to the creator.</summary>
public sealed class ChildrenTests : ChildrensRestaurantTest
{
    private static readonly Vector2 s_Button = new(1220, 740);

    private PlixPlaysetSceneCoordinator Coordinator => Root!.FindBelow<PlixPlaysetSceneCoordinator>()!;

    [Fact]
    public void BackFromTheCreatorEverybodyIsWhereTheyWereAndOnlyTheNewcomerIsPresented()
    {
        var visits = 0;
        PlixProjectConfig.NavigateToPlixScene = () => ++visits > 0;
        Store(0, Child().Wearing(Wardrobe.Wheelchairs, "sport"));
        Open();
        StepSeconds(3);
        // The child takes the rider elsewhere, inside the world's ends.
        var rider = Member(0)!.Moveable;
        rider.Position = rider.Position with { X = 25 - Root!.FindBelow<ParallaxProjector>()!.ParallaxPosition.X };
        var left = Placed(Member(0)!);

        Tap(s_Button);
        Tap(s_Button);
        Assert.Equal(1, visits);

        Store(3, Child());
        Open();
        List<object> presented = [];
        Coordinator.Presenter!.DidPresent += (_, member) => presented.Add(member);
        Assert.False(Member(3)!.SceneObject.IsActive);
        StepUntil(() => Coordinator.PlixButton!.IsShown, seconds: 3);

        Assert.Equal([Member(3)!], presented);
        Assert.True(Member(3)!.SceneObject.IsActive);
        Assert.InRange(Vector2.Distance(left, Placed(Member(0)!)), 0, 0.01f);
        Assert.Equal(Coordinator.Roster!.GetMemberSKUAt(0), PieceUtil.GetChild(Member(0))?.SKU);

        // Out of the kitchen, on a seat where it orders, and shown there.
        StepSeconds(2);
        Assert.Empty(Coordinator.FindAllBelow<ParticleSystem>());
        Assert.NotNull(Member(3)!.Socketable.Socket!.Get<OrderingSocket>());
        ExpectInView(Member(3)!);
        Root!.DestroyNow();
        Assert.Null(PieceAttacherUtil.OverrideGetPiece);
        Assert.Null(RestorableRootSocket.GlobalExcludeFromSaveCheck);
        Assert.DoesNotContain(World.Objects, place => place.Get<PlixPart>() is not null);
    }

    /// <summary>
    /// The child leaves the view at the end of the beach, far from the first of two, and reopens her booth: back from
    /// the creator she sits where she sat, and the view comes to rest on her there if she was changed, or stays.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BackFromTheCreatorTheViewComesToRestOnTheOneWhoWasChanged(bool changed)
    {
        PlixProjectConfig.NavigateToPlixScene = () => true;
        Store(0, Child());
        Store(1, new Mannequin(Wardrobe.Bodies[3]));
        Open();
        StepSeconds(3);
        var seat = Placed(Member(0)!.Socketable.Socket!);
        var beach = -Root!.FindBelow<PanBounds>()!.MarginLeft.X;
        Root.FindBelow<ParallaxProjector>()!.ParallaxPosition = new Vector2(beach, 0);
        Step();

        Coordinator.OnButtonPress();
        Store(0, changed ? Child().Wearing(Wardrobe.HairStyles, "afro") : Child());
        Open();
        var pan = Root.FindBelow<PanController>()!;
        StepUntil(() => Coordinator.PlixButton!.IsShown, seconds: 5);
        StepUntil(() => pan.Moveable.Velocity.Length() < 0.001f);

        Assert.Equal(seat, Placed(Member(0)!.Socketable.Socket!), 0.01f);
        if (changed)
        {
            ExpectInView(Member(0)!);
        }
        else
        {
            Assert.Equal(beach, Root.FindBelow<ParallaxProjector>()!.ParallaxPosition.X, 0.01f);
        }
    }

    [Fact]
    public void DamagedAndForeignFilesAreEmptySlots()
    {
        ExpectError("Failed to load character JSON");
        ExpectError("Exception");
        ExpectError("No part template found");
        var folder = new LocalPlixStorageProvider().FolderPath;
        var rider = Child().Wearing(Wardrobe.Wheelchairs, "manual").Record.ToJson();
        SafeFile.Write($"{folder}/0.json", rider[..(rider.Length / 2)]);
        SafeFile.Write($"{folder}/1.json", rider.Replace("bodies/", "robots/"));
        SafeFile.Write($"{folder}/2.json", """{"version":1,"parts":[{"partId":"hats/cap/hat"},{}]}""");
        SafeFile.Write($"{folder}/3.json", """{"version":1,"parts":[{"partId":"bodies/tall"}]}""");
        SafeFile.Write($"{folder}/4.json", rider.Replace("\"slotId\":\"back\"", "\"slotId\":null"));

        Open();

        Assert.Equal([false, false, false, false, true], Enumerable.Range(0, 5).Select(i => Member(i) is not null));
    }

    [Theory]
    [InlineData(typeof(PlixCharacterFactory))]
    [InlineData(typeof(PlaysetPlixRoster))]
    public void ASavedSceneComesBackEvenIfNothingCanBuildCharacters(Type missing)
    {
        Store(0, Child());
        Open();
        Coordinator.OnButtonPress();

        Open(root => root.FindAllBelow(missing).Single().DestroyNow());

        Assert.False(Coordinator.HasStateToRestore);
        Assert.Contains(PieceManager.Instance!.ActivePieces, piece => piece.SKU == PieceSKU.Of<Nomsy.Gubby>());
    }

    [Fact]
    public void EachChildSpeaksInItsOwnVoiceAndChewsWithItsOwnMouth()
    {
        Store(0, Child().Speaking(Wardrobe.Voices[2].Info));
        Store(1, Child().Speaking(Wardrobe.Voices[5].Info));
        Open();

        foreach (var (slot, voice) in new[] { (0, Wardrobe.Voices[2].Sounds), (1, Wardrobe.Voices[5].Sounds) })
        {
            var face = Member(slot)!.FindBelow<Face>()!;
            Member(
                slot)!.FindBelow<RigBehaviourDriver>()!.DispatchMessage(new TriggerEatReactionMessage(Member(slot)!));
            StepUntil(() => face.SceneObject.Part("Mouth").LocalScale.Y > 1.1f, seconds: 1);
            StepUntil(() => face.Expression?.Name.StartsWith("Yum") == true, seconds: 3);
            Assert.Equal(voice.Yum.Name, face.Expression!.Audio.AudioClip!.Name);
        }
    }

    /// <summary>Gubby's stool is moved right where a newcomer is dropped.</summary>
    [Fact]
    public void ANewcomerLandsBesideACustomerSeatedWhereItWouldBeDroppedWithItsBubbleClearOfTheirs()
    {
        PlixProjectConfig.NavigateToPlixScene = () => true;
        Open();
        var gubby = World.FindAll<Piece>().Single(piece => piece.SKU == PieceSKU.Of<Nomsy.Gubby>());
        var (left, right) = Span(gubby.SceneObject);
        var stool = gubby.Socketable.Socket!.Transform;
        stool.Position -= new Vector3((left + right) / 2, 0, 0);
        Step();
        (left, right) = Span(gubby.SceneObject);
        Assert.InRange(Coordinator.Presenter!.HoldingSocket!.Position.X, left, right);
        Coordinator.OnButtonPress();

        Store(1, Child().Wearing(Wardrobe.Wheelchairs, "sport"));
        Open();
        StepUntil(() => Coordinator.PlixButton!.IsShown, seconds: 3);
        StepSeconds(3);

        ExpectInViewHidingNobody(Member(1)!);
        ExpectBubbleClearOfTheirs(Member(1)!);
    }

    /// <summary>
    /// The child leaves the view where the free seat nearest its middle stands a little way inside an edge, or, moved
    /// near the world's end, out of sight. The bubble of a slight child stands out furthest to the right, and the
    /// curls of a broad one to the left. However little of the newcomer would be out, it is shown whole with its order,
    /// and the view glides no further than it may go.
    /// </summary>
    [Theory]
    [InlineData(1, 1.5f, null, false)]
    [InlineData(-1, 0.9f, null, true)]
    [InlineData(-1, -1f, 2.5f, true)]
    public void ANewcomerGivenASeatNearAnEdgeIsShownWholeWithItsOrder(
        int edge, float inside, float? fromTheEnd, bool broad)
    {
        PlixProjectConfig.NavigateToPlixScene = () => true;
        var newcomer = broad
            ? new Mannequin(Wardrobe.Bodies[1]).Wearing(Wardrobe.HairStyles, "afro").Wearing(Wardrobe.Outfits, "tutu")
            : new Mannequin(Wardrobe.Bodies[3]);
        var seated = SeatedFigure(newcomer);
        Open();
        var half = Camera.Main!.ViewportToWorldPoint(Vector2.One).X;
        var bounds = Root!.FindBelow<PanBounds>()!;
        var (lowest, highest) = (-bounds.MarginRight.X, -bounds.MarginLeft.X);
        float ViewFor(Socket seat) => Placed(seat) - edge * (half - inside);
        Socket Seat()
        {
            if (fromTheEnd is { } gap && FreeSeats().MinBy(Placed) is { } first)
            {
                first.Transform.Position += new Vector3(lowest - half + gap - Placed(first), 0, 0);
            }

            var seats = FreeSeats().Where(seat => IsBesideNobody(seated.Shifted(Placed(seat)))).ToList();
            return seats.FirstOrDefault(seat => ViewFor(seat) is var view && view >= lowest && view <= highest
                && seats.MinBy(other => MathF.Abs(Placed(other) - view)) == seat)
                ?? throw new InvalidOperationException($"No seat to try of {string.Join(", ", seats.Select(Named))}");
        }

        Root.FindBelow<ParallaxProjector>()!.ParallaxPosition = new Vector2(ViewFor(Seat()), 0);
        Coordinator.OnButtonPress();
        Store(0, newcomer);
        Open();
        var seat = Seat();

        var (projector, pan) = (Root.FindBelow<ParallaxProjector>()!, Root.FindBelow<PanController>()!);
        var hunger = Member(0)!.FindBelow<OrderRequester>()!;
        var (furthestLeft, furthestRight) = (projector.ParallaxPosition.X, projector.ParallaxPosition.X);
        StepUntil(() =>
        {
            (furthestLeft, furthestRight) = (
                MathF.Min(furthestLeft, projector.ParallaxPosition.X),
                MathF.Max(furthestRight, projector.ParallaxPosition.X));
            return OrderManager.Instance!.BubbleOf(hunger) is { SceneObject.IsActive: true }
                && pan.Moveable.Velocity.Length() < 0.001f;
        });
        var taken = Member(0)!.Socketable.Socket!;
        Assert.True(taken == seat, $"{Named(taken)} taken, not {Named(seat)}");
        Assert.InRange(furthestLeft, lowest - 0.01f, highest);
        Assert.InRange(furthestRight, lowest, highest + 0.01f);

        // The bubble pops up and sways with the head.
        for (var step = 0; step < 3 * World.StepsPerSecond; step++)
        {
            Step();
            var (left, right) = Span(Member(0)!.SceneObject);
            Assert.True(left >= -half && right <= half, $"{left} to {right} is cut by the view's edge at {half}");
        }
    }

    [Fact]
    public void OnAFirstVisitFiveCharactersSitOnFreeSeatsOrRideToClearFloorAndNoneIsInTheKitchen()
    {
        Store(0, Child());
        Store(1, Child().Wearing(Wardrobe.Wheelchairs, "sport"));
        Store(2, Child());
        Store(3, Child().Wearing(Wardrobe.Wheelchairs, "manual"));
        Store(4, Child());
        Open();
        StepSeconds(3);

        var workplaces = Root!.Tree()
            .Where(thing => thing.Name is "Kitchen" or "Pantry" && thing.Parent?.Name == "Furniture")
            .Select(thing => Span(thing))
            .ToList();
        Assert.Equal(2, workplaces.Count);
        var members = Enumerable.Range(0, 5).Select(slot => Member(slot)!).ToList();
        Assert.Contains(members, member => member.Socketable.Socket!.Get<OrderingSocket>() is not null);
        foreach (var member in members)
        {
            var (left, right) = Span(member.SceneObject);
            Assert.All(workplaces, work => Assert.True(right < work.Left || work.Right < left, member.Name));
            ExpectHidingNobody(member);
        }
    }

    /// <summary>
    /// Five who sit take every seat that the restaurant's own customers leave free, broad curls among them, and sway
    /// there for a while: none is more than a quarter behind a neighbour, and the bubbles of neighbours, round as they
    /// are drawn, may touch but never lie over each other.
    /// </summary>
    [Fact]
    public void WithEverySeatTakenNoneIsMuchHiddenAndNoBubbleLiesOverAnother()
    {
        var afro = new Mannequin(Wardrobe.Bodies[2]).Wearing(Wardrobe.HairStyles, "afro");
        Mannequin[] children = [afro, Child(), new(Wardrobe.Bodies[3]), afro, new(Wardrobe.Bodies[1])];
        foreach (var (slot, child) in children.Index())
        {
            Store(slot, child);
        }

        Open();
        Assert.Empty(FreeSeats());
        var hungers = World.FindAll<OrderRequester>().Where(hunger => hunger.HasOrderingSocket).ToList();
        StepUntil(() => hungers.All(hunger => OrderManager.Instance!.BubbleOf(hunger) is { View.IsShowing: true }));
        for (var step = 0; step < 2 * World.StepsPerSecond; step++)
        {
            Step();
            foreach (var member in Enumerable.Range(0, 5).Select(slot => Member(slot)!))
            {
                var (left, right) = Body(member.SceneObject);
                foreach (var other in World.FindAll<RigBehaviourDriver>().Select(driver => driver.FindAbove<Piece>()!)
                    .Where(other => !other.SceneObject.IsAtOrBelow(member.SceneObject)))
                {
                    var (otherLeft, otherRight) = Body(other.SceneObject);
                    var across = MathF.Min(right, otherRight) - MathF.Max(left, otherLeft);
                    var under = MathF.Max(0, across) / (right - left);
                    Assert.True(under <= 0.25f, $"step {step}: {under:P0} of {member.Name} by {other.Name}");
                }
            }

            var skins = hungers.Select(hunger => (hunger.FindAbove<Piece>()!.Name,
                    Dish: OrderManager.Instance!.BubbleOf(hunger)!.View.SKUView))
                .Select(each => (each.Name, Outline: DrawnOutline.Of(
                    each.Dish.SceneObject.Parent!, part => !part.SceneObject.IsAtOrBelow(each.Dish.SceneObject))))
                .ToList();
            foreach (var (one, other) in skins.SelectMany(one => skins.Where(other => other != one).Select(
                other => (one, other))))
            {
                var depth = DrawnOutline.Depth(one.Outline, other.Outline);
                Assert.True(depth <= 0.01f, $"step {step}: {one.Name} {depth:0.000} into {other.Name}");
            }
        }
    }

    /// <summary>
    /// With every seat taken, food let go over anybody who sits, just after they have eaten and so with the mouth
    /// shut, comes to rest on something or is taken: at the lap, just under the edge of the table beside her, between
    /// her seat and the next, and at her mouth, in every place that has seats. A hand takes only what its arm reached
    /// for, so nothing stays where a hand at rest caught it out of sight of the arm.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes.Six), MemberType = typeof(Shapes))]
    public void FoodLetGoOverAnybodySeatedComesToRestOrIsTaken(int width, int height)
    {
        Device.Current.ScreenSize = (width, height);
        var afro = new Mannequin(Wardrobe.Bodies[2]).Wearing(Wardrobe.HairStyles, "afro");
        Mannequin[] children = [afro, Child(), new(Wardrobe.Bodies[3]), afro, new(Wardrobe.Bodies[1])];
        foreach (var (slot, child) in children.Index())
        {
            Store(slot, child);
        }

        Open();
        StepSeconds(2);
        var (projector, camera) = (Root!.FindBelow<ParallaxProjector>()!, Camera.Main!);
        var floor = Root.FindBelow<PimoPlayset.Spots.Ground.GroundSpot>()!.Get<Socket>()!;
        var places = World.FindAll<SocketSnapper>()
            .Where(snapper => snapper.AnchorType == typeof(FootAnchor) && snapper.FindAbove<Piece>() is null)
            .Select(snapper => snapper.Socket!)
            .ToList();
        var seats = World.FindAll<Socket>()
            .Where(seat => SocketSnapper.Aligns<ButtAnchor>(seat) && seat.GetFirstContent() is Piece sitter
                && sitter.FindBelow<EatingMouth>() is not null)
            .OrderBy(seat => seat.Position.X)
            .ToList();
        Assert.True(seats.Count >= 10, $"only {seats.Count} seated");
        List<string> hanging = [];
        foreach (var (index, seat) in seats.Index())
        {
            projector.ParallaxPosition += new Vector2(seat.Position.X, 0);
            StepSeconds(0.5f);
            var sitter = (Piece)seat.GetFirstContent()!;
            var mouth = sitter.FindBelow<EatingMouth>()!;
            var table = places.MinBy(place => Vector2.Distance(place.Position, seat.Position))!;
            var next = seats[index == seats.Count - 1 ? index - 1 : index + 1];
            var toTable = MathF.Sign(table.Position.X - seat.Position.X);
            (string Where, Vector2 At)[] drops =
            [
                ("at the lap", seat.Position + new Vector2(0, 0.25f)),
                ("under the table's edge", seat.Position + new Vector2(0.4f * toTable, 0.45f)),
                ("between two seats", (seat.Position + next.Position) / 2 + new Vector2(0, 0.3f)),
                ("at the mouth", mouth.Position),
            ];
            foreach (var (where, at) in drops)
            {
                var food = PieceManager.Instance!.GetPiece(PieceSKU.Of<Nomsy.Tomato>())!;
                mouth.Eat(food);
                PieceManager.Instance.StashPiece(food);

                var dish = PieceManager.Instance.GetPiece(PieceSKU.Of<Nomsy.Burger>())
                    ?? PieceManager.Instance.GetPiece(PieceSKU.Of<Nomsy.Cheese>())!;
                dish.Moveable.Position = floor.Position;
                PieceAttacherUtil.AttachPiece(floor, dish);
                dish.Moveable.Position = dish.Moveable.Position with { X = seat.Position.X - 2.5f };
                Step(2);
                var grip = dish.Get<TouchArea>()!.Bounds.Center.XY - dish.Moveable.Position;
                var (from, to) = (camera.WorldToScreenPoint(dish.Moveable.Position + grip),
                    camera.WorldToScreenPoint(at + grip));
                Press(from);
                Slide(from, to, steps: 12);
                Step(6);
                var reaching = World.FindAll<ReachBehaviour>()
                    .Where(reach => (reach.ReachTarget as Component)?.SceneObject.IsAtOrBelow(dish.SceneObject) == true)
                    .ToList();
                Lift(to);
                StepSeconds(2.5f);

                var socket = dish.Socketable.Socket;
                var anchor = AlignableUtil.GetAnchor(dish, SocketSnapper.FindInstance(socket)?.AnchorType);
                var hand = socket?.Get<HoldingSocket>() is not null ? socket : null;
                var rests = !dish.SceneObject.IsActive || socket == floor
                    || (anchor is not null && Vector2.Distance(anchor.Position, socket!.Position) < 0.01f
                        && (hand is null || reaching.Exists(reach => reach.m_LeftHand == hand
                            || reach.m_RightHand == hand)));
                if (!rests)
                {
                    hanging.Add($"{dish.Name} let go {where} of {sitter.Name} at {Placed(seat):0.00}: "
                        + $"{socket?.SceneObject.Path ?? "in no socket"}, {dish.Moveable.Position - seat.Position}");
                }

                if (dish.SceneObject.IsActive)
                {
                    PieceManager.Instance.StashPiece(dish);
                }
            }
        }

        Assert.True(hanging is [], string.Join('\n', hanging));
    }

    /// <summary>
    /// The child makes five, one at a time, each while seats are free: every one sits down where she orders, before
    /// anyone stands, and soon wishes for something.
    /// </summary>
    [Fact]
    public void MadeOneAtATimeEachTakesAFreeSeatAndOrders()
    {
        PlixProjectConfig.NavigateToPlixScene = () => true;
        Open();
        for (var slot = 0; slot < 5; slot++)
        {
            Assert.NotEmpty(FreeSeats());
            Make(slot, Child());

            var seat = Member(slot)!.Socketable.Socket;
            Assert.True(seat?.Get<OrderingSocket>() is not null, $"number {slot + 1} to sit, not in {seat?.Name}");
            var hunger = Member(slot)!.FindBelow<OrderRequester>()!;
            StepUntil(() => hunger.IsRequestingOrder, seconds: 3);
        }
    }

    /// <summary>
    /// Five made one at a time who stand, children where nobody may sit, or riders, who take no seat: none stands
    /// before anyone, or before food, a tool or a toy that the child takes. None stands before anything drawn in the
    /// places lower than her head, the sandcastle at the end of the beach among them, while there is floor clear of it
    /// all: the rest of the restaurant is furnished closer than a figure's width, so the beach has room for three
    /// children beside the sandcastle, or for two riders, wider with their chairs.
    /// </summary>
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 2)]
    public void ThoseWhoStandHideNothingTakenAndNothingDrawnWhileTheFloorHasRoom(bool riders, int clear)
    {
        Device.Current.ScreenSize = (1366, 768);
        PlixProjectConfig.NavigateToPlixScene = () => true;
        Action<SceneObject>? alter =
            riders ? null : root => root.FindBelow<MakeRoomOnPresentPlixMember>()!.m_Seats = [];
        Open(alter);
        string[] chairs = ["manual", "sport", "powered", "manual", "sport"];
        for (var slot = 0; slot < 5; slot++)
        {
            Make(slot, riders ? Child().Wearing(Wardrobe.Wheelchairs, chairs[slot]) : Child(), alter);
            StepSeconds(2);

            // Every visit builds the restaurant afresh, so the places are the ones now open.
            var world = Root!.FindBelow<MakeRoomOnPresentPlixMember>()!.m_Playground!;
            var furniture = Root.Tree().Single(thing => thing.Name == "Furniture" && thing.Parent?.Name == "Scenery");
            SceneObject[] characters = [
                .. World.FindAll<RigBehaviourDriver>().Select(driver => driver.FindAbove<Piece>()!.SceneObject),
                .. Enumerable.Range(0, slot + 1).Select(i => Member(i)!.SceneObject)];
            foreach (var member in Enumerable.Range(0, slot + 1).Select(i => Member(i)!))
            {
                var hidden = Hidden(member, world, characters);
                Assert.Empty(hidden.Where(drawn => drawn.FindAbove<Piece>() is not null).Select(drawn => drawn.Path));
                if (slot < clear)
                {
                    Assert.Empty(hidden.Where(drawn => drawn.IsAtOrBelow(furniture)).Select(drawn => drawn.Path));
                }

                ExpectHidingNobody(member);
            }
        }
    }

    /// <summary>
    /// However wide the screen, each of five characters is on the first screen whole, with its order, or not at all.
    /// With a second staging, whose view's edge runs through the middle of where the first sat without it, neither view
    /// cuts anybody who stands, since the restaurant may open on either; one may sit where a view cuts her, as every
    /// free seat is taken before anyone stands.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, false)]
    [InlineData(1280, 800, false)]
    [InlineData(2560, 1080, false)]
    [InlineData(1280, 800, true)]
    public void OnAFirstVisitNoCharacterIsCutByTheEdgeOfTheViewItOpensOn(int width, int height, bool another)
    {
        Device.Current.ScreenSize = (width, height);
        Store(0, Child());
        Store(1, Child().Wearing(Wardrobe.Wheelchairs, "sport"));
        Store(2, new Mannequin(Wardrobe.Bodies[1]).Wearing(Wardrobe.HairStyles, "afro"));
        Store(3, new Mannequin(Wardrobe.Bodies[3]));
        Store(4, Child().Wearing(Wardrobe.Wheelchairs, "manual"));
        Open();
        var half = Camera.Main!.ViewportToWorldPoint(Vector2.One).X;
        List<float> views = [Root!.FindBelow<StagingController>()!.Stagings.Single().ProjectorPosition.X];
        if (another)
        {
            var (left, right) = Span(Member(0)!.SceneObject);
            var view = (left + right) / 2 + half + Root.FindBelow<ParallaxProjector>()!.ParallaxPosition.X;
            views.Add(view);
            Open(root => new SceneObject("Another", root.FindBelow<StagingController>()!.SceneObject)
                .Add(new Staging { m_ProjectorPosition = view }));
        }

        var members = Enumerable.Range(0, 5).Select(slot => Member(slot)!).ToList();
        var hungers = members.Select(member => member.FindBelow<OrderRequester>()!).ToList();
        StepUntil(() => hungers.All(hunger =>
            !hunger.HasOrderingSocket || OrderManager.Instance!.BubbleOf(hunger) is { SceneObject.IsActive: true }));
        for (var step = 0; step < World.StepsPerSecond; step++)
        {
            Step();
            foreach (var (member, hunger) in members.Zip(hungers)
                .Where(pair => !another || pair.First.Socketable.Socket?.Get<OrderingSocket>() is null))
            {
                var at = Root.FindBelow<ParallaxProjector>()!.ParallaxPosition.X;
                var (left, right) = Span(member.SceneObject, hunger.Layer.SceneObject);
                (left, right) = (left + at, right + at);
                Assert.All(views, view => Assert.True(
                    right < view - half || left > view + half || (left >= view - half && right <= view + half),
                    $"{member.Name}, {left} to {right}, is cut by the view from {view - half} to {view + half}"));
            }
        }
    }

    /// <summary>Without the stagings and their view's limits, a rider back from the creator parks in view.</summary>
    [Fact]
    public void WithoutStagingsARiderBackFromTheCreatorParksInView()
    {
        PlixProjectConfig.NavigateToPlixScene = () => true;
        Open();
        Coordinator.OnButtonPress();
        Store(0, Child().Wearing(Wardrobe.Wheelchairs, "sport"));
        Open(root => root.FindBelow<MakeRoomOnPresentPlixMember>()!.m_StagingController = null);
        StepUntil(() => Coordinator.PlixButton!.IsShown, seconds: 3);

        ExpectInView(Member(0)!);
    }

    [Theory]
    [InlineData("sport")]
    [InlineData("manual")]
    [InlineData("powered")]
    public void ARiderKeepsClearOfTheEmptyChair(string wheelchair)
    {
        Store(0, Child().Wearing(Wardrobe.Wheelchairs, wheelchair));
        Open();
        StepSeconds(3);

        var chair = World.FindAll<Piece>().Single(piece => piece.SKU == PieceSKU.Of<Nomsy.Chair>());
        var (left, right) = Span(Member(0)!.SceneObject);
        var (chairLeft, chairRight) = Span(chair.SceneObject);
        Assert.True(right < chairLeft || chairRight < left, $"{left}..{right} hides {chairLeft}..{chairRight}");
    }

    /// <summary>
    /// A toy that nothing names, set where a rider would park in a playground of its own, moves the rider on if it
    /// answers a finger or is only drawn there, lower than the rider's head; one that hangs higher leaves it be.
    /// </summary>
    [Theory]
    [InlineData(1.5f, true, true)]
    [InlineData(7, true, false)]
    [InlineData(1.5f, false, true)]
    [InlineData(7, false, false)]
    public void ARiderKeepsClearOfANewToyWithinItsHeight(float height, bool answers, bool keptClear)
    {
        Store(0, Child().Wearing(Wardrobe.Wheelchairs, "sport"));
        Open(root => Playground(root));
        StepSeconds(3);
        var (left, right) = Span(Member(0)!.SceneObject);
        var at = (left + right) / 2 + Root!.FindBelow<ParallaxProjector>()!.ParallaxPosition.X;

        SceneObject toy = null!;
        Open(root => toy = new SceneObject("Whirligig", Playground(root)) { LocalPosition = new Vector3(at, height, 0) }
            .With(answers ? new TouchArea { UseRendererBounds = false, Extents = new Vector2(0.5f) } : new MeshRenderer
            {
                Mesh = Mesh.Quad(),
            }));
        StepSeconds(3);

        (left, right) = Span(Member(0)!.SceneObject);
        var whirligig = answers ? toy.Get<TouchArea>()!.Bounds : toy.Get<MeshRenderer>()!.Bounds;
        Assert.Equal(keptClear, right < whirligig.Min.X || whirligig.Max.X < left);

        static SceneObject Playground(SceneObject root)
        {
            var room = root.FindBelow<MakeRoomOnPresentPlixMember>()!;
            return room.m_Playground = room.m_Scenery = new SceneObject("Playground", room.m_Playground);
        }
    }

    [Fact]
    public void EmptySlotsAreNeitherStagedNorMissedOnAVisitOrAfterACharacterIsDeleted()
    {
        Store(1, Child());
        Store(3, Child());
        Open();
        StepSeconds(1);
        Assert.Equal([false, true, false, true, false], Enumerable.Range(0, 5).Select(i => Member(i) is not null));
        Assert.All([Member(1)!, Member(3)!], member => Assert.True(member.Socketable.Socket.IsAlive()));

        Coordinator.OnButtonPress();
        PlixCharacterStorage.Delete(3);
        Open();
        StepSeconds(1);
        Assert.True(Member(1)!.Socketable.Socket.IsAlive());
        Assert.Null(Member(3));
        Assert.DoesNotContain(
            Logged, line => line.StartsWith("Could not attach mapped piece", StringComparison.Ordinal));
    }

    [Fact]
    public void AtNightTheChildrenAndANewcomerInAWheelchairDarkenWithThePlaceWhereTheyAre()
    {
        PlixProjectConfig.NavigateToPlixScene = () => true;
        Store(0, Child());
        Open();
        StepSeconds(3);
        TimeStateManager.Instance!.SetTime(TimeState.Night);
        Tap(s_Button);
        Store(1, Child().Wearing(Wardrobe.Wheelchairs, "sport"));
        Open();
        StepUntil(() => Coordinator.PlixButton!.IsShown, seconds: 3);
        StepSeconds(4);
        LightStateManager.Instance!.LightState = 0;

        Assert.Equal(TimeState.Night, TimeStateManager.Instance.TimeState);
        foreach (var member in new[] { Member(0)!, Member(1)! })
        {
            var lighting = PlaceLighting.Instance!;
            var light = lighting.ColorOf(lighting.PlaceAt(member.Transform.Position));
            Assert.Contains(light, new[] { Rgba.FromBytes(0xa9, 0xae, 0xde), Rgba.FromBytes(0x9c, 0x7c, 0xc6) });
            var unlit = member.FindAllBelow<MeshRenderer>(includeInactive: true)
                .Where(renderer => renderer.FindAbove<OrderBubbleView>() is null && renderer.Tint != light);
            Assert.Empty(unlit.Select(renderer => renderer.SceneObject.Path));
        }
    }

    private static Mannequin Child() => new(Wardrobe.Bodies[0]);

    /// <summary>The child leaves for the creator, makes one in a slot and comes back to see her presented.</summary>
    private void Make(int slot, Mannequin child, Action<SceneObject>? alter = null)
    {
        Coordinator.OnButtonPress();
        Store(slot, child);
        Open(alter);
        StepUntil(() => Coordinator.PlixButton!.IsShown, seconds: 5);
    }

    private static void Store(int slot, Mannequin child) => PlixCharacterStorage.Save(new(slot, child.Record));

    /// <summary>Where a piece is in the restaurant, wherever the view is.</summary>
    private Vector2 Placed(Piece piece) =>
        piece.Moveable.Position + Root!.FindBelow<ParallaxProjector>()!.ParallaxPosition with { Y = 0 };

    /// <summary>Where a thing is in the restaurant, wherever the view is.</summary>
    private float Placed(Socket seat) => seat.Position.X + Root!.FindBelow<ParallaxProjector>()!.ParallaxPosition.X;

    /// <summary>The seats where a newcomer may sit down.</summary>
    private List<Socket> FreeSeats() => [.. Root!.FindAllBelow<OrderingSocket>()
        .Select(seat => seat.Get<Socket>()!)
        .Where(seat => SocketSnapper.Aligns<ButtAnchor>(seat) && seat.SceneObject.IsActive && seat.IsEmpty)];

    /// <summary>Where a seat is and on which stretch of the restaurant, for a failure to name.</summary>
    private string Named(Socket seat) => $"the seat at {Placed(seat):0.00} in {seat.SceneObject.Parent!.Path}";

    /// <summary>
    /// What would show of a child on a seat, as the restaurant works it out before she sits down: her body, less the
    /// arms, with the room kept beside it, and the stretch that her bubble may reach; across from the seat. She is
    /// opened with once to be measured, and then forgotten.
    /// </summary>
    private Figure SeatedFigure(Mannequin child)
    {
        Store(0, child);
        Open();
        StepUntil(() => Member(0) is { SceneObject.IsActive: true } member
            && member.Socketable.Socket?.Get<OrderingSocket>() is not null, seconds: 3);
        var member = Member(0)!;
        var (seat, (left, right)) = (Placed(member.Socketable.Socket!), Body(member.SceneObject));
        var at = Root!.FindBelow<ParallaxProjector>()!.ParallaxPosition.X;
        var figure = FigureOf(new Stretch(left + at, right + at), Placed(member).X).Shifted(-seat);
        Close();
        PlixCharacterStorage.Delete(0);
        return figure;
    }

    /// <summary>
    /// Nobody else would be hidden by one who shows so, body or bubble: not even the room beside a body, kept for the
    /// arms, may lie over another's.
    /// </summary>
    private bool IsBesideNobody(Figure figure)
    {
        var at = Root!.FindBelow<ParallaxProjector>()!.ParallaxPosition.X;
        return World.FindAll<RigBehaviourDriver>()
            .Select(driver => driver.FindAbove<Piece>()!)
            .Where(other => other.SceneObject.IsActive)
            .Select(other => (Body: Body(other.SceneObject), At: Placed(other).X))
            .Select(other => FigureOf(new Stretch(other.Body.Left + at, other.Body.Right + at), other.At))
            .All(other => figure.Covers(other) <= 0);
    }

    /// <summary>A body with the room kept beside it, and the bubble's reach from where the character is.</summary>
    private Figure FigureOf(Stretch body, float at)
    {
        var room = Root!.FindBelow<MakeRoomOnPresentPlixMember>()!;
        return new Figure(
            new Stretch(body.Left - room.m_Clearance.X, body.Right + room.m_Clearance.Y),
            new Stretch(room.m_BubbleReach.X, room.m_BubbleReach.Y).Shifted(at));
    }

    private Piece? Member(int slot) => Coordinator.Roster!.GetPiece(Coordinator.Roster.GetMemberSKUAt(slot));

    /// <summary>Across, from the leftmost thing drawn for it to the rightmost, its bubble included.</summary>
    private static (float Left, float Right) Span(params SceneObject[] holders)
    {
        var drawn = holders.SelectMany(holder => holder.FindAllBelow<Drawable>())
            .Where(drawable => drawable.IsActiveAndEnabled)
            .ToList();
        return (drawn.Min(drawable => drawable.Bounds.Min.X), drawn.Max(drawable => drawable.Bounds.Max.X));
    }

    /// <summary>From the lowest thing drawn for it to the highest, its bubble left out.</summary>
    private static (float Feet, float Head) Height(SceneObject holder)
    {
        var drawn = holder.FindAllBelow<Drawable>()
            .Where(drawable => drawable.IsActiveAndEnabled && !drawable.SceneObject.Path.Contains("/Bubble "))
            .ToList();
        return (drawn.Min(drawable => drawable.Bounds.Min.Y), drawn.Max(drawable => drawable.Bounds.Max.Y));
    }

    /// <summary>Across, what is drawn of it but its arms and the bubble above its head.</summary>
    private static (float Left, float Right) Body(SceneObject holder)
    {
        var drawn = holder.FindAllBelow<Drawable>()
            .Where(drawable => drawable.IsActiveAndEnabled && !drawable.SceneObject.Path.Contains("/Arm ")
                && !drawable.SceneObject.Path.Contains("/Bubble "))
            .ToList();
        return (drawn.Min(drawable => drawable.Bounds.Min.X), drawn.Max(drawable => drawable.Bounds.Max.X));
    }

    /// <summary>What is drawn below a place, but the characters, that a member's body hides up to her head.</summary>
    private static List<SceneObject> Hidden(Piece member, SceneObject place, SceneObject[] characters)
    {
        var (left, right) = Body(member.SceneObject);
        var (feet, head) = Height(member.SceneObject);
        return [.. place.FindAllBelow<Drawable>()
            .Where(drawn => drawn.IsActiveAndEnabled && drawn is not ParticleSystem
                && !characters.Any(drawn.SceneObject.IsAtOrBelow)
                && drawn.Bounds.Min.X < right && left < drawn.Bounds.Max.X
                && drawn.Bounds.Min.Y < head && feet < drawn.Bounds.Max.Y)
            .Select(drawn => drawn.SceneObject)];
    }

    private static void ExpectInView(Piece newcomer)
    {
        var camera = Camera.Main!;
        var (left, right) = Span(newcomer.SceneObject);
        Assert.InRange(left, camera.ViewportToWorldPoint(Vector2.Zero).X, right);
        Assert.InRange(right, left, camera.ViewportToWorldPoint(Vector2.One).X);
    }

    private static void ExpectInViewHidingNobody(Piece newcomer)
    {
        ExpectInView(newcomer);
        ExpectHidingNobody(newcomer);
    }

    /// <summary>Its body, less the arms, which swing and reach, stands in front of nobody else's.</summary>
    private static void ExpectHidingNobody(Piece newcomer)
    {
        var (left, right) = Body(newcomer.SceneObject);
        foreach (var other in World.FindAll<RigBehaviourDriver>().Select(driver => driver.FindAbove<Piece>()!))
        {
            if (!other.SceneObject.IsAtOrBelow(newcomer.SceneObject))
            {
                var (otherLeft, otherRight) = Body(other.SceneObject);
                Assert.True(right < otherLeft || otherRight < left, $"{newcomer.Name} stands in front of {other.Name}");
            }
        }
    }

    /// <summary>Once it orders, its bubble, drawn in its own layer, covers no other bubble in the room.</summary>
    private void ExpectBubbleClearOfTheirs(Piece newcomer)
    {
        var hunger = newcomer.FindBelow<OrderRequester>()!;
        StepUntil(() => OrderManager.Instance!.BubbleOf(hunger) is { SceneObject.IsActive: true }, seconds: 10);
        StepSeconds(0.5f);
        var bubbles = World.FindAll<OrderRequester>()
            .Where(requester => requester.Layer.FindBelow<Drawable>() is not null)
            .ToDictionary(requester => requester, requester => Span(requester.Layer.SceneObject));
        Assert.True(bubbles.Count > 1, "another customer to be ordering too");
        var mine = bubbles.Single(bubble => bubble.Key.SceneObject.IsAtOrBelow(newcomer.SceneObject)).Value;
        foreach (var (requester, (otherLeft, otherRight)) in bubbles)
        {
            if (!requester.SceneObject.IsAtOrBelow(newcomer.SceneObject))
            {
                Assert.True(mine.Right < otherLeft || otherRight < mine.Left, $"Its bubble covers {requester.Name}'s");
            }
        }
    }
}
