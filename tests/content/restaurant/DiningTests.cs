using Nomsy;
using Nomsy.Cash;
using Nomsy.Holding;
using Nomsy.Housekeeping;
using Nomsy.Lights;
using Nomsy.Ordering;
using Nomsy.TakeoutWindow;
using Nomsy.TimedEvents;
using PimoPlayset.Core;
using PimoPlayset.Looking;
using PimoPlayset.Pieces;
using PimoPlayset.Rigs.Behaviours;
using PimoPlayset.Scene.Restoring;
using PimoPlayset.Sockets;
using PimoPlayset.Stagings;
using PimoPlayset.Time;
using PimoPlayset.Toggles;
using PimoTouch;

namespace Glenmo.Content.Restaurant.Tests;

public sealed class DiningTests : RestaurantTest
{
    private TakeoutWindowController Window => Root.FindBelow<TakeoutWindowController>()!;

    /// <summary>With nobody so near that their bubbles would meet.</summary>
    private static Socket FreeSeat => World.FindAll<OrderingSocket>()
        .Select(seat => seat.Get<Socket>()!)
        .First(seat => seat.IsEmpty && SocketSnapper.Aligns<ButtAnchor>(seat) && World.FindAll<OrderRequester>()
            .All(other => MathF.Abs(other.Transform.Position.X - seat.Position.X) > 2.2f));

    [Fact]
    public void NoBubbleRunsOutOfWhatItsCustomerOrders()
    {
        foreach (var kind in Cast.All.SelectMany(customer => customer.Orders).Distinct())
        {
            var admirers = Cast.All.Count(customer => customer.Orders.Contains(kind));
            Assert.True(Pieces.GetInventorySupply(PieceSKU.Of(kind)) > admirers, kind.Name);
        }
    }

    [Fact]
    public void AnOrderSurvivesAChangeOfSeatAndEndsWithAnyMealOrWithStandingUp()
    {
        var frog = Find<Gubby>();
        var (order, heard) = (frog.Get<OrderRequester>()!, new List<string>());
        order.OnRequestSucceeded += _ => heard.Add("right");
        order.OnRequestFailed += _ => heard.Add("wrong");
        order.OnRequestEnded += _ => heard.Add("ended");
        order.OnRequestBegan += _ => heard.Add("began");

        FreeSeat.Attach(frog);
        StepSeconds(2);
        Assert.Empty(heard);

        Feed(frog, PieceSKU.Of<Garlic>());
        StepSeconds(1.5f);
        Feed(frog, PieceSKU.Of<Garlic>());
        StepSeconds(3);
        Feed(frog, order.PieceSKU);
        StepSeconds(4);
        Floor.Attach(frog);
        StepSeconds(8);
        Assert.Equal("wrong ended began right ended began ended", string.Join(" ", heard));
    }

    [Fact]
    public void ACustomerWhoIsPutAwayLeavesNoBubbleAndGivesTheDishBack()
    {
        var (frog, seat) = (Find<Gubby>(), Find<Gubby>().Socketable.Socket!);
        for (var visit = 0; visit < 3; visit++)
        {
            StepUntil(() => ViewOf(frog)?.SKUView.Piece is not null, seconds: 3);
            var (view, dish) = (ViewOf(frog)!, ViewOf(frog)!.SKUView.Piece!.SKU);
            var bubble = OrderManager.Instance!.BubbleOf(frog.Get<OrderRequester>()!)!;
            var supply = Pieces.GetInventorySupply(dish);

            Pieces.StashPiece(frog);
            Assert.Equal(supply + 1, Pieces.GetInventorySupply(dish));
            Step();
            Assert.True(view.IsDestroyed && bubble.IsDestroyed);
            Put(typeof(Gubby), seat);
        }
    }

    [Fact]
    public void ACustomerWithNoRoomToArriveStaysInStock()
    {
        var door = Root.FindBelow<MainDoorDriver>()!.SpawnTimer!;
        StepUntil(() => door.SpawnCount == 1);
        var about = Pieces.ActivePieces.Count;
        door.SpawnPiece();
        Assert.Equal((1, about), (door.SpawnCount, Pieces.ActivePieces.Count));
    }

    /// <summary>A bubble that came at the window keeps to the window's blind wherever its customer is taken.</summary>
    [Fact]
    public void ARegularWhoIsCarriedOffKeepsToTheBlindAndSendsNobodyHome()
    {
        var first = NextAtTheWindow();
        FreeSeat.Attach(first);
        var second = NextAtTheWindow();
        Window.m_Blind.ApplyTap();
        StepSeconds(2);
        Assert.Equal((false, false), (ViewOf(first)!.IsShowing, ViewOf(second)!.IsShowing));

        Window.m_Blind.ApplyTap();
        StepSeconds(2);
        Assert.Equal((true, true), (ViewOf(first)!.IsShowing, ViewOf(second)!.IsShowing));

        Feed(first, first.Get<OrderRequester>()!.PieceSKU);
        StepSeconds(5);
        Assert.True(Window.m_OrderingSocket.Contains(second) && first.SceneObject.IsActive);
    }

    [Fact]
    public void TheWindowServesForEverAndWhatItsCustomersWereGivenStaysBehind()
    {
        var crown = Find<HatCrown>();
        for (var served = 0; served < 14; served++)
        {
            var customer = NextAtTheWindow();
            customer.Socket!.Attach(crown);
            Feed(customer, customer.Get<OrderRequester>()!.PieceSKU);
            StepUntil(() => !customer.SceneObject.IsActive, seconds: 4);
            Assert.True(crown.SceneObject.IsActive);
        }

        // Anybody who is stood at the free window goes home from it too.
        var frog = Find<Gubby>();
        Window.m_OrderingSocket.Attach(frog);
        Feed(frog, frog.Get<OrderRequester>()!.PieceSKU);
        StepUntil(() => !frog.SceneObject.IsActive, seconds: 4);
        Assert.DoesNotContain(Logged, line => line.Contains("inventory"));
    }

    [Fact]
    public void EveryCoinFindsItsWayBackIntoTheMachine()
    {
        var (machine, till) = (Root.FindBelow<CashMachine>()!, Root.FindBelow<CashRegister>()!);
        List<Piece> coins = [];
        while (machine.CoinCount > 0)
        {
            StepUntil(() => machine.Depositable is not null, seconds: 1);
            coins.Add((Piece)machine.Depositable!);
            Floor.Attach(coins[^1]);
        }

        StepSeconds(2);
        Assert.Equal((machine.StartingCount, true), (coins.Count, machine.Socket.IsEmpty));
        foreach (var (index, coin) in coins.Index())
        {
            PieceAttacherUtil.AttachPiece(index < 3 ? machine.Socket : till.Socket, coin);
        }

        StepSeconds(4);
        Assert.Equal((machine.StartingCount, coins.Count - 3), (machine.CoinCount, till.CoinCount));
        Assert.Equal(("Coin", ""), (Contents(machine.Socket), Contents(till.Socket)));
    }

    [Fact]
    public void AHandTakesOnlyWhatCanBeHeldAndStillHoldsItAfterAVisitElsewhere()
    {
        var hand = Find<Gubby>().FindBelow<ReachBehaviour>()!.m_LeftHand!;
        Assert.False(HoldingValidation.IsValidSocket(hand, Find<Chair>()));
        hand.Attach(Find<Chair>());
        Assert.True(hand.IsEmpty);

        hand.Attach(Find<Mop>());
        Revisit(Root);
        Assert.Equal("Mop", Contents(Find<Gubby>().FindBelow<ReachBehaviour>()!.m_LeftHand!));
    }

    /// <summary>
    /// The mop, let go still with its grip right at the frog's empty hand, is snapped into it only while the frog
    /// reaches for the mop itself: not while it reaches for nothing, nor while it reaches for the plate. The other
    /// hand, whose arm rests while this one reaches, takes it at no time.
    /// </summary>
    [Fact]
    public void AHandSnapsUpWhatItsArmReachesForAndNothingElse()
    {
        var (mop, reach) = (Find<Mop>(), Find<Gubby>().FindBelow<ReachBehaviour>()!);
        var (hand, snapping) = (reach.m_LeftHand!, Root.FindBelow<SnappingPieceAcceptor>()!);
        mop.Socketable.Socket!.Detach(mop);
        mop.Floorable?.ClearFloor();
        var grip = AlignableUtil.GetAnchor(mop, SocketSnapper.FindInstance(hand)!.AnchorType)!;
        mop.Moveable.Position += hand.Position - grip.Position;
        mop.Moveable.Velocity = Vector2.Zero;

        foreach (var (target, takes) in new (Piece?, bool)[] { (null, false), (Find<Plate>(), false), (mop, true) })
        {
            reach.ReachTarget = target?.FindBelow<ILookTarget>();
            var taken = snapping.GetAcceptingSocket(mop) == hand;
            Assert.True(takes == taken, $"reaching for {target?.Name ?? "nothing"}");
            Assert.False(ReachBehaviour.LetsTake(reach.m_RightHand!, mop), $"the other hand, for {target?.Name}");
        }

        // Let go just inside the frog's left shoulder, the mop is on no arm's side to reach for, and though its grip
        // is within the left hand's snap, neither hand takes it.
        var left = reach.m_LeftArmSpring!.Rotatable!.Position;
        var offset = new Vector2(left.X + 0.05f - grip.Position.X, 0);
        mop.Moveable.Position += offset;
        Assert.DoesNotContain(snapping.GetAcceptingSocket(mop), new[] { hand, reach.m_RightHand });
        mop.Moveable.Position -= offset;

        hand.Attach(mop);
        Assert.Equal("Mop", Contents(hand));
    }

    /// <summary>
    /// For a point that the frog's right arm would point at 120 degrees round from its rest, right of both shoulders,
    /// the right arm turns 0.195 of the way at once and stops at 85 degrees, while the left arm lets go of its angle;
    /// once the right hand holds something, the right arm rests too.
    /// </summary>
    [Fact]
    public void AnArmReachesOnlyOnItsOwnSideWithAnEmptyHandAndNoFurtherThanItsLimit()
    {
        var reach = Find<Gubby>().FindBelow<ReachBehaviour>()!;
        var (right, left) = (reach.m_RightArmSpring!, reach.m_LeftArmSpring!);
        var (pivot, rest) = (right.Rotatable!.Position, right.Rotatable.LocalEndPoint.Normalized);
        var turn = rest.Rotated(120).X > 0 ? 120 : -120;
        var point = pivot + (2 * rest.Rotated(turn));
        Assert.True(point.X > MathF.Max(pivot.X, left.Rotatable!.Position.X));
        (right.RestAngle, left.RestAngle) = (0, 30);

        reach.UpdateReach(point);
        Assert.Equal(0.195f * turn, right.RestAngle, 0.01f);
        Assert.Equal(0, left.RestAngle);
        for (var step = 0; step < 60; step++)
        {
            reach.UpdateReach(point);
        }

        Assert.Equal(85 * MathF.Sign(turn), right.RestAngle);
        reach.m_RightHand!.Attach(Find<Mop>());
        reach.UpdateReach(point);
        Assert.Equal(0, right.RestAngle);
    }

    [Fact]
    public void ASleeperWakesOnlyForWhatIsHeldRightUpToThem()
    {
        var (frog, held) = (Find<Gubby>(), Find<Plate>().FindBelow<GrabbedLookTarget>()!);
        var rig = frog.FindBelow<RigBehaviourSwitcher>()!;
        rig.ReceiveMessage(new TriggerSleepMessage(true));
        foreach (var (distance, sleepsOn) in new[] { (1.5f, true), (0.3f, false) })
        {
            held.Transform.Position = frog.Transform.Position + new Vector3(distance, 1.5f, 0);
            held.Activate();
            StepSeconds(1);
            Assert.Equal(sleepsOn, rig.IsSleeping);
        }
    }

    [Fact]
    public void TheSignAtTheDoorBringsTheNightInWhichSleepersShowNoOrderAndTheChairDarkens()
    {
        var sign = Root.FindAllBelow<TimeStateFlipper>().Single(flipper => flipper.Name == "open-sign");
        var (faces, chair) = (sign.FindBelow<Toggle>()!, Find<Chair>().Get<PlaceTint>()!);
        var (frog, rig) = (Find<Gubby>(), Find<Gubby>().FindBelow<RigBehaviourSwitcher>()!);
        StepUntil(() => ViewOf(frog)?.IsShowing == true, seconds: 3);

        TapOn(sign.SceneObject, sign.FindBelow<TouchArea>()!.Bounds.Center);
        rig.ReceiveMessage(new TriggerSleepMessage(true));
        StepSeconds(3);
        Assert.Equal(
            (TimeState.Night, 1, true), (TimeStateManager.Instance!.TimeState, faces.ActiveIndex, rig.IsSleeping));
        Assert.False(ViewOf(frog)!.IsShowing);
        Assert.NotEqual(Rgba.White, chair.Color);

        TapOn(sign.SceneObject, sign.FindBelow<TouchArea>()!.Bounds.Center);
        StepSeconds(3);
        Assert.Equal(
            (TimeState.Day, 0, false), (TimeStateManager.Instance.TimeState, faces.ActiveIndex, rig.IsSleeping));
        Assert.True(ViewOf(frog)!.IsShowing && frog.Get<OrderRequester>()!.IsRequestingOrder);
        Assert.Equal(Rgba.White, chair.Color);
    }

    [Fact]
    public void TheDoorBellSwingsWithoutTurningOverAndComesToRest()
    {
        var (door, bell) = (Root.FindBelow<MainDoorDriver>()!, Root.FindBelow<BellDriver>()!);
        StepUntil(() => door.SpawnTimer!.SpawnCount == 1);
        var widest = 0f;
        for (var step = 0; step < 300; step++, Step())
        {
            widest = MathF.Max(widest, MathF.Abs(bell.Body.Rotatable!.Degrees));
        }

        Assert.InRange(widest, 15, 70);
        Assert.InRange(bell.Mallet.Rotatable!.Degrees, -1, 1);
    }

    /// <summary>
    /// The heart chair is set down right beside a stool, and a customer seated in it: of the two wishes that would
    /// cover each other, the one in front gives way until the one behind is served.
    /// </summary>
    [Fact]
    public void OfTwoBubblesThatWouldCoverEachOtherTheOneInFrontGivesWayUntilTheOtherIsServed()
    {
        var (rabbit, chair) = (Find<Nibsy>(), Find<Chair>());
        chair.Moveable.Position = rabbit.Moveable.Position + new Vector2(0.9f, 0);
        var mouse = Put(typeof(Teeny), chair.Socket!);
        StepUntil(() => ViewOf(rabbit)?.IsShowing == true && ViewOf(mouse) is not null, seconds: 5);
        StepSeconds(2);

        var open = new[] { rabbit, mouse }.Where(customer => ViewOf(customer)!.IsShowing).ToList();
        Assert.Single(open);
        var behind = open[0];
        Feed(behind, behind.Get<OrderRequester>()!.PieceSKU);
        StepUntil(() => ViewOf(behind)?.IsShowing == false, seconds: 3);
        StepUntil(() => new[] { rabbit, mouse }.Single(one => one != behind) is var front && ViewOf(front)!.IsShowing,
            seconds: 2);
    }

    /// <summary>
    /// A dish goes back to stock with its inside shrunk, as whatever shrank it and let go midway would leave it: when
    /// the bubble opens again on that wish, its dish still grows to the size it was made.
    /// </summary>
    [Fact]
    public void ADishThatCameBackShrunkShowsInItsBubbleAtTheSizeItWasMade()
    {
        var (frog, shut) = (Find<Gubby>(), false);
        var view = Shown(frog, () => shut);
        var sku = frog.Get<OrderRequester>()!.PieceSKU;
        shut = true;
        StepUntil(() => !view.IsShowing, seconds: 5);

        var taken = TakeAll(sku);
        var made = PartSizes(taken[0]);
        taken.ForEach(piece => piece.SceneObject.Children.ToList().ForEach(part => part.LocalScale *= 0.05f));
        taken.ForEach(piece => Assert.True(Pieces.StashPiece(piece)));
        shut = false;
        StepUntil(() => view.SKUView.Piece is not null, seconds: 3);
        StepSeconds(2);
        Assert.Equal(1, view.SKUView.ScaleSpring.Scale, 0.02f);
        Assert.Equal(made, PartSizes((Piece)view.SKUView.Piece!));
    }

    /// <summary>
    /// A wish that the stock has none of leaves the bubble empty and is tried again after each delay, and the log tells
    /// of each attempt: four delays, four lines. The dish comes with the first attempt after it is back in stock.
    /// </summary>
    [Fact]
    public void AStockOutIsLoggedOncePerDelay()
    {
        var (frog, shut) = (Find<Gubby>(), false);
        var view = Shown(frog, () => shut);
        var sku = frog.Get<OrderRequester>()!.PieceSKU;
        var delay = Math.Max(1, Maths.RoundToInt(view.SKUView.m_AppearDelay * World.StepsPerSecond));
        int Told() => Warnings.Count(line => line == $"OrderBubbleSKUView - Couldn't get piece from inventory: {sku}");

        // Otherwise the pieces taken would soon be swept back into stock.
        World.FindAll<Sweeper>().ForEach(sweeper => sweeper.m_Interval = float.PositiveInfinity);
        shut = true;
        StepUntil(() => !view.IsShowing, seconds: 5);
        var taken = TakeAll(sku);
        shut = false;
        StepUntil(() => view.IsShowing, seconds: 5);
        StepUntil(() => Told() == 1, seconds: 1);

        Step(4 * delay);
        Assert.Equal(5, Told());
        Assert.Null(view.SKUView.Piece);

        taken.ForEach(piece => Pieces.StashPiece(piece));
        Step(delay);
        Assert.NotNull(view.SKUView.Piece);
        Assert.Equal(5, Told());
    }

    /// <summary>
    /// A newcomer's bubble opens for the first time, shuts as it would to give way, and opens again: at no step is the
    /// bubble drawn open without its dish, nor nearly at its full size around a dish drawn far smaller than it settles
    /// at.
    /// </summary>
    [Fact]
    public void ABubbleGrowsItsDishAsItOpensSoThatNoFullBubbleShowsADot()
    {
        var (mouse, shut) = (Put(typeof(Teeny), FreeSeat), false);
        StepUntil(() => ViewOf(mouse)?.IsShowing == true, seconds: 3);
        var view = ViewOf(mouse)!;
        OrderManager.Instance!.BubbleOf(mouse.Get<OrderRequester>()!)!.AddHideCondition(() => shut);
        var first = Opens();
        var settled = Drawn(view);
        shut = true;
        StepUntil(() => !view.IsShowing, seconds: 3);
        shut = false;
        var again = Opens();

        List<string> dots =
        [
            .. BubbleOpening.Dots(first, settled).Select(dot => $"first, {dot}"),
            .. BubbleOpening.Dots(again, settled).Select(dot => $"again, {dot}"),
            .. Empty(first, settled).Select(step => $"first, step {step}: an open bubble with no dish"),
            .. Empty(again, settled).Select(step => $"again, step {step}: an open bubble with no dish"),
        ];
        Assert.True(dots.Count == 0, string.Join("\n", dots));

        List<(float Bubble, float Dish)> Opens()
        {
            List<(float Bubble, float Dish)> steps = [];
            for (var step = 0; step < 90; step++, Step())
            {
                steps.Add(Drawn(view));
            }

            return steps;
        }

        // Open: drawn at half the height it settles at, or more.
        static IEnumerable<int> Empty(List<(float Bubble, float Dish)> steps, (float Bubble, float Dish) settled) =>
            steps.Index().Where(each => each.Item.Bubble >= settled.Bubble / 2 && each.Item.Dish == 0)
                .Select(each => each.Index);
    }

    /// <summary>How high the bubble and its dish are drawn, the dish as nothing while there is none.</summary>
    private static (float Bubble, float Dish) Drawn(OrderBubbleView view) => (
        BubbleOpening.DrawnHeight(view.m_BubbleScaler.SceneObject, part => part.FindAbove<SKUView>() is null),
        view.SKUView.Piece is Piece piece ? BubbleOpening.DrawnHeight(piece.SceneObject, _ => true) : 0);

    /// <summary>The customer's bubble once it shows its dish, with a condition that can shut it.</summary>
    private OrderBubbleView Shown(Piece customer, Func<bool> shut)
    {
        if (customer.Socketable.Socket?.Get<OrderingSocket>() is null)
        {
            FreeSeat.Attach(customer);
        }

        StepUntil(() => ViewOf(customer)?.SKUView.Piece is not null, seconds: 5);
        OrderManager.Instance!.BubbleOf(customer.Get<OrderRequester>()!)!.AddHideCondition(shut);
        return ViewOf(customer)!;
    }

    /// <summary>The scale of each of a piece's own parts, against the piece's own.</summary>
    private static float[] PartSizes(Piece piece) => piece.SceneObject.FindAllBelow<Component>(includeInactive: true)
        .Select(part => part.SceneObject).Distinct()
        .Select(part => MathF.Round(part.WorldScale.Y / piece.Transform.WorldScale.Y, 3)).ToArray();

    private static Piece Find<TKind>() where TKind : PieceSKU =>
        World.FindAll<Piece>().First(piece => piece.SKU == PieceSKU.Of<TKind>());

    private static OrderBubbleView? ViewOf(Piece customer) =>
        OrderManager.Instance!.BubbleOf(customer.Get<OrderRequester>()!)?.View;

    /// <summary>Every piece of the kind that the stock has, out of its reach.</summary>
    private List<Piece> TakeAll(string sku)
    {
        List<Piece> taken = [];
        while (Pieces.GetPiece(sku) is { } piece)
        {
            piece.Moveable.SetParent(Root);
            taken.Add(piece);
        }

        return taken;
    }

    private static void Feed(Piece customer, string sku)
    {
        var food = Pieces.GetPiece(sku)!;
        customer.FindBelow<EatingMouth>()!.Eat(food);
        Pieces.StashPiece(food);
    }

    private Piece NextAtTheWindow()
    {
        StepUntil(
            () => Window.m_OrderingSocket.GetFirstContent() is Piece next && ViewOf(next) is { IsShowing: true },
            seconds: 8);
        return (Piece)Window.Customer!;
    }
}
