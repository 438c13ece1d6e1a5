/*
 * Checks that a finger or a dropped piece reaches what it is aimed at in the crowded restaurant.
 * The tests scroll the view through the ParallaxProjector, turn world points into pixels with the
 * camera and then press, drag or tap there. Most gather their failures in a collection and assert
 * at the end, so one run names everything that is out of reach. Outline gives the area of a piece
 * on which both the finger test and the bubble test rely. Positions have to be worked out after
 * scrolling, since the pixels change with the view.
 */
using Glenmo.Content.Kit;
using Nomsy;
using Nomsy.Cash;
using Nomsy.Drinking;
using Nomsy.Ordering;
using PimoPlayset.Core;
using PimoPlayset.Parallax;
using PimoPlayset.Pieces;
using PimoPlayset.Sockets;
using PimoPlayset.Spots.Common;
using PimoPlayset.Spots.Trash;
using PimoPlayset.Time;
using PimoTouch;

namespace Glenmo.Content.Restaurant.Tests;

public sealed class ReachTests : RestaurantTest
{
    /// <summary>
    /// Fractions of a piece's outline, from its lower left corner: the middle and four points
    /// around it, clear of the edges.
    /// </summary>
    private static readonly Vector2[] s_Tries =
        [new(0.5f, 0.5f), new(0.25f, 0.5f), new(0.75f, 0.5f), new(0.5f, 0.3f), new(0.5f, 0.75f)];

    /// <summary>
    /// Ordering sockets count as seats if they align a sitter's ButtAnchor.
    /// </summary>
    private static List<Socket> Seats => [.. World.FindAll<OrderingSocket>()
        .Select(seat => seat.Get<Socket>()!).Where(SocketSnapper.Aligns<ButtAnchor>)];

    [Fact]
    public void AFingerOnAPieceGetsThatPieceWithEverySeatTaken()
    {
        // Kinds that are out of stock are passed over, because Put would fail on them.
        var waiting = Cast.Diners.Where(diner => Pieces.GetInventorySupply(PieceSKU.Of(diner.Kind)) > 0);
        foreach (var (seat, diner) in Seats.FindAll(seat => seat.IsEmpty).Zip(waiting))
        {
            Put(diner.Kind, seat);
        }

        StepSeconds(10);
        List<string> misses = [];
        // The list is made after the seats are filled, so the diners and what they hide are part
        // of the test.
        var pieces = World.FindAll<Piece>().FindAll(CanBeTaken);
        foreach (var piece in pieces)
        {
            var door = DoorBefore(piece);
            // Scrolling by the piece's own X brings it into view.
            Root.FindBelow<ParallaxProjector>()!.ParallaxPosition += new Vector2(piece.Moveable.Position.X, 0);
            // One tap opens the door and a second one after the tries closes it, with a second for
            // each to slide, so the next piece meets the scene as it was.
            door?.ApplyTap();
            StepSeconds(1);
            foreach (var spot in s_Tries)
            {
                var box = Outline(piece);
                var pixel = Root.FindBelow<Camera>()!.WorldToScreenPoint(box.Min + spot * box.Size);
                Press(pixel);
                // What is held must be read between press and lift, as lifting lets go. Both use
                // the same pixel, so the piece is not dragged away.
                var held = World.FindAll<Grabbable>().Find(grabbable => grabbable.IsGrabbed);
                Lift(pixel);
                // Nothing held is a miss too, since IsPiledWith is false for null.
                if (held != piece.Grabbable && !IsPiledWith(piece, held?.Get<Piece>()))
                {
                    misses.Add($"{piece.SceneObject.Path} at {spot}: {held?.SceneObject.Name}");
                }
            }

            door?.ApplyTap();
            StepSeconds(door is null ? 0 : 1);
        }

        // Guards against an empty search, with which the check for misses would pass without
        // trying anything.
        Assert.True(pieces.Count > 100);
        Assert.True(misses is [], string.Join('\n', misses));
    }

    [Fact]
    public void WhatIsLetGoALittleBesideWhereItIsMeantToGoLandsThere()
    {
        var rabbit = World.FindAll<Piece>().Single(piece => piece.Name == "Nibsy");
        // The restaurant may have several juicers; the one with a bare glass under it is meant,
        // and Single fails if that is not exactly one.
        var juicer = World.FindAll<JuiceMachineDriver>().Single(machine => Contents(machine.m_GlassSocket) == "Glass");
        var bin = World.FindAll<TrashDriver>().Single(bin => bin.SceneObject.Path.Contains("Kitchen"));
        var till = World.FindAll<CashRegister>().Single();
        (Type Kind, Component At, Socket? Into)[] aims =
        [
            (typeof(Egg), Tool("FryingPan"), Tool("FryingPan").StackConsumer.Socket),
            (typeof(Potato), Tool("Pot"), Tool("Pot").StackConsumer.Socket),
            (typeof(BreadSlice), Tool("slot"), Tool("slot").StackConsumer.Socket),
            (typeof(Orange), juicer.Inlet, juicer.Inlet), (typeof(HatChef), rabbit.Socket!, rabbit.Socket),
            (typeof(Cheese), rabbit.FindBelow<EatingMouth>()!, null), (typeof(TrashBanana), bin.Socket, bin.Socket),
            (typeof(Coin), till.Socket, till.Socket),
        ];

        List<string> misses = [];
        var (projector, camera) = (Root.FindBelow<ParallaxProjector>()!, Root.FindBelow<Camera>()!);
        foreach (var (kind, at, into) in aims)
        {
            // The offsets are world units from the target: left, right, above, and above to the
            // right.
            foreach (var miss in (Vector2[])[new(-0.4f, 0), new(0.4f, 0), new(0, 0.3f), new(0.25f, 0.2f)])
            {
                projector.ParallaxPosition += new Vector2(at.Transform.Position.X, 0);
                var piece = Fetch(kind);
                // The piece starts two units to the left, so that it has to be dragged to its
                // target.
                piece.Moveable.Position = piece.Moveable.Position with { X = at.Transform.Position.X - 2 };
                Step(2);
                // The finger holds the middle of the touch area, not the piece's origin. Adding
                // the same grip to start and end makes the origin itself finish at the target.
                var grip = piece.Get<TouchArea>()!.Bounds.Center.XY - piece.Moveable.Position;
                var target = at.Transform.Position.XY + miss;
                var from = camera.WorldToScreenPoint(piece.Moveable.Position + grip);
                Drag(from, camera.WorldToScreenPoint(target + grip));
                // Landing on top of what already lies in the socket counts as well, so the sockets
                // above it are included.
                var stack = into is null ? [] : StackUtil.SocketsAbove(into).Prepend(into);
                // An inactive piece has been used up, which is the one way to succeed where no
                // socket is named, as at the mouth.
                var landed = !piece.SceneObject.IsActive || stack.Any(socket => socket.Contains(piece));
                if (!landed)
                {
                    misses.Add($"{kind.Name} let go {miss} off {at.SceneObject.Path}: {piece.Socketable.Socket?.Name}");
                }

                StepSeconds(0.3f);
                // What is left goes back to stock for the next try; a piece that was used up is
                // not active and is skipped.
                if (piece.SceneObject.IsActive)
                {
                    Pieces.StashPiece(piece);
                }

                StepSeconds(3);
            }
        }

        Assert.True(misses is [], string.Join('\n', misses));

        // The only one may be out already.
        Piece Fetch(Type kind)
        {
            // Stock comes first. Failing that, a piece that can be taken is moved to the floor
            // from wherever it is.
            if (Pieces.GetInventorySupply(PieceSKU.Of(kind)) > 0)
            {
                return Put(kind, Floor);
            }

            var piece = World.FindAll<Piece>().Find(piece => piece.Name == kind.Name && CanBeTaken(piece))!;
            Floor.Attach(piece);
            return piece;
        }
    }

    [Fact]
    public void NoCustomersBubbleCoversAnythingOnOffer()
    {
        var offers = World.FindAll<PieceSpawner>().ConvertAll(shelf => (Piece)shelf.Socket.GetFirstContent()!);
        // A customer already in the scene is used as it is, and the others come from stock.
        var customers = Array.ConvertAll(Cast.All, customer =>
            World.FindAll<Piece>().Find(piece => piece.Name == customer.Kind.Name) ?? Put(customer.Kind, Floor));
        var seats = Seats;
        HashSet<string> covered = [];
        for (var turn = 0; turn < customers.Length; turn++)
        {
            // The line of customers shifts by one seat a turn, so each sits in each seat once.
            // With ten customers, seat 2 in turn 9 gets (9 + 2) % 10 = 1.
            var seated = seats.Select((_, index) => customers[(turn + index) % customers.Length]).ToList();
            // Everyone leaves for the floor first, so no seat is still taken when the next
            // customer is attached.
            Array.ForEach(customers, customer => Floor.Attach(customer));
            seats.Zip(seated).ToList().ForEach(pair => pair.First.Attach(pair.Second));
            StepSeconds(2.5f);
            covered.UnionWith(
                from customer in seated
                from offer in offers
                where BubbleCovers(customer, Outline(offer))
                select $"{customer.Name}'s covers {offer.Name}");
        }

        Assert.True(covered.Count == 0, string.Join('\n', covered));
    }

    [Fact]
    public void ABubbleTakesTheTapFromTheWindowBehindItOnlyWhileItIsUp()
    {
        StepSeconds(3);
        var rabbit = World.FindAll<OrderRequester>().Single(customer => customer.Name == "Nibsy");
        var middle = OrderManager.Instance!.BubbleOf(rabbit)!.View.m_BubbleScaler.Transform.Position;
        // The pixel is kept for both taps: they must hit the same point, once with the bubble
        // there and once without it.
        var pixel = Root.FindBelow<Camera>()!.WorldToScreenPoint(middle + Vector3.UnitY * 0.55f).XY;
        Tap(pixel);
        Assert.Equal(TimeState.Day, TimeStateManager.Instance!.TimeState);

        rabbit.EndRequest();
        // The bubble needs time to go away before the window behind it can get the tap.
        StepSeconds(2);
        Tap(pixel);
        Assert.Equal(TimeState.Night, TimeStateManager.Instance.TimeState);
    }

    private static bool BubbleCovers(Piece customer, Rect thing)
    {
        const float CornerRadius = 0.64f;
        var bubble = OrderManager.Instance!.BubbleOf(customer.Get<OrderRequester>()!)!.View.m_BubbleScaler;
        var box = bubble.FindBelow<MeshRenderer>()!.Bounds;
        // The gap on each axis is negative where the two overlap. Taking off 0.4 of the size on
        // either side shrinks the thing to its inner 80 percent, so a brush with its rim does not
        // count.
        var gap = Vector2.Abs(thing.Center - box.Center.XY) - box.Extents.XY - 0.4f * thing.Size;
        // Rounds the corners. A gap of (-0.1, -1) gives (0.54, 0), shorter than 0.64, so it is
        // covered; (-0.1, -0.1) gives (0.54, 0.54), about 0.76 long, so it slips past the corner.
        return Vector2.Max(gap + new Vector2(CornerRadius), Vector2.Zero).Length() < CornerRadius;
    }

    /// <summary>
    /// Pieces on the two named top shelves, or without a grandparent, need no door. For the rest it
    /// is the panel whose fridge or drawer holds the piece, or null if there is none.
    /// </summary>
    private static SlidingPanel? DoorBefore(Piece piece) =>
        piece.Transform.Parent!.Parent is { Name: not ("top-1" or "top-2") }
            ? World.FindAll<SlidingPanel>().Find(door => door.Transform.Parent!.Name is "fridge" or "drawer"
                && door.Transform.Parent.FindAllBelow<Piece>().Contains(piece))
            : null;

    // In a pile or a box one piece hides part of the next, so either is a fair answer.
    private static bool IsPiledWith(Piece piece, Piece? other) =>
        other is not null && (other.Socketable.Socket == piece.Socket || piece.Socketable.Socket == other.Socket);

    /// <summary>
    /// Takes the bounds from the piece's art and carries two opposite corners into the world, which
    /// fits a piece that is not turned.
    /// </summary>
    private static Rect Outline(Piece piece)
    {
        var box = Art.Named(piece.Name).Bounds;
        return Rect.Between(piece.Transform.TransformPoint(box.Min), piece.Transform.TransformPoint(box.Max));
    }
}
