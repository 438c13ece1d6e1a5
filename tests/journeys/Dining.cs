/*
 * Plays a day in the restaurant as one chain of scenes, called by Play in a fixed order, each
 * taking the world as the last one left it. A scene moves pieces by finger and then checks
 * sockets, sounds, labels or pixels. The short helpers at the end lead from a customer to its
 * mouth, its order, its bubble and the dish shown there. They look these up anew at each call, so
 * a condition that is waited for sees the present state.
 */
using Nomsy;
using Nomsy.Behaviours;
using Nomsy.Cash;
using Nomsy.Holding;
using Nomsy.Lights;
using Nomsy.Ordering;
using Nomsy.Pastimes;
using Nomsy.TakeoutWindow;
using PimoPlayset.Core;
using PimoPlayset.Flooring;
using PimoPlayset.Pieces;
using PimoPlayset.Rigs;
using PimoPlayset.Rigs.Behaviours;
using PimoPlayset.Sockets;

namespace Glenmo.Journeys;

/// <summary>A day in the front of the house: customers, money, the takeout window, pastimes and nightfall.</summary>
public sealed class Dining : Journey
{
    public override void Play(Child child)
    {
        child.EnterRestaurant();
        child.WaitUntil(() => Shown(child.Piece<Gubby>()) is not null);
        child.WaitForStillView();
        child.Wait(1);
        child.Picture("first orders");

        SeatAndServeAnArrival(child);
        DrawAndWipe(child);
        HandOverACoinAndAHat(child);
        PayAtTheTill(child);
        TakeAPhoto(child);
        ServeAtTheWindow(child);
        BringTheNight(child);
    }

    private static void SeatAndServeAnArrival(Child child)
    {
        var mouse = child.Piece<Teeny>();
        child.PanTo(25.5f);
        child.Picture("at the door");
        LiveAndAnswer(child, mouse);

        using var ears = new Ears(child);
        var ear = mouse.SceneObject.FindAllBelow<BodyPart>().First(part => part.Key == BodyPartKey.Ear)
            .Get<Rotatable>()!;
        List<float> carried = [];
        // Runs on each step while it is subscribed, but notes the ear's angle only while the mouse
        // is held, so the rest before and after the carry doesn't count.
        void Watch(TimeSpan _)
        {
            if (mouse.Grabbable!.IsGrabbed)
            {
                carried.Add(ear.Degrees);
            }
        }

        child.Tablet.Stepped += Watch;
        // Let go with the finger on the chair's seat, as on a stool; a seat too low had the feet on the floor first.
        var chair = Nearest<OrderingSocket>(child, x: 37).Get<Socket>()!;
        child.Carry(mouse, Aim.On(chair.SceneObject));
        child.Tablet.Stepped -= Watch;
        child.Expect(mouse.Socketable.Socket == chair, "the chair to seat a customer let go at the height of its seat");
        child.Expect(ears.Times("Footstep") > 1, "footfalls from a customer who is carried along");
        // Max throws on an empty list, so a mouse that was never grabbed fails here as well.
        // Angles from -3 to 2 degrees would give a swing of 5, which is enough.
        var swing = carried.Max() - carried.Min();
        child.Expect(swing > 4, $"ears that swing as it steps, not only {swing}°");
        var next = child.Piece<Humbo>();
        ears.Expect("DoorBell", seconds: 2);
        child.WaitUntil(() => Shown(mouse) is not null);
        var order = Shown(mouse)!.SKU;
        child.Expect(order == OrderOf(mouse).PieceSKU);
        child.Picture("seated and ordering");

        var wasRight = false;
        // Subscribed before the dish comes near, so that the success can't be missed.
        OrderOf(mouse).OnRequestSucceeded += _ => wasRight = true;
        var dish = child.Piece(order);
        // The dish is first put down beside the customer and then picked up again, so that the
        // slow approach to the mouth can be watched with the finger still down.
        child.Carry(dish, On(mouse, 2.2f, 0.2f));
        child.Press(dish.Handle());
        child.Slide(On(mouse, 1.6f, 1.4f));
        child.Wait(0.5f);
        child.Expect(mouse.FindBelow<NomsyLookBehaviour>()!.Target is not null, "the customer to watch the food");
        child.Slide(MouthOf(mouse));
        child.Wait(0.3f);
        child.Lift();
        child.Expect(wasRight);
        child.Wait(0.35f);
        child.Picture("served");
        child.WaitUntil(() => !BubbleOf(mouse)!.IsShowing, seconds: 2);
        // A bubble that shows the same dish again doesn't end this wait: the next order has to be
        // for another SKU.
        child.WaitUntil(() => Shown(mouse) is { } dish && dish.SKU != order, seconds: 6);
        child.Expect(!OrderOf(next).IsRequestingOrder, "no order from a customer who has no seat");
    }

    /// <summary>Left alone a customer breathes and blinks, and a tap has it say something.</summary>
    private static void LiveAndAnswer(Child child, Piece customer)
    {
        var face = customer.FindBelow<Face>()!;
        // The extremes start the wrong way round, so the first sample replaces both. Heights
        // between 1.000 and 1.006 would give a range of 0.006, just enough to count as breathing.
        var (lowest, highest, blinked) = (float.MaxValue, float.MinValue, false);
        for (var steps = 0; steps < 360; steps++)
        {
            child.Step();
            (lowest, highest) = (MathF.Min(lowest, face.Position.Y), MathF.Max(highest, face.Position.Y));
            // One step with the transition face is enough, and the flag then stays set; a blink is
            // too short to be looked for at the end.
            blinked |= face.Expression == face.Transition;
        }

        child.Expect(blinked && highest - lowest > 0.005f, "the customer to breathe and blink");
        using var ears = new Ears(child);
        child.Tap(customer.Handle());
        ears.Expect("Mouse", seconds: 0.5f);
    }

    private static void DrawAndWipe(Child child)
    {
        var (board, sponge) = (child.WaitFor<Chalkboard>(), child.WaitFor<Sponge>());
        child.PanTo(35.2f);
        var view = child.ViewX();
        // This stroke starts two units below the middle of the board and ends on it. It comes
        // before any drawing, because only on an empty board can the share of chalk be compared
        // with zero.
        child.Drag(On(board, 0, -2), On(board, 0, 0));
        child.Expect(ChalkOn(board) == 0, "no chalk from a finger that began off the board");

        child.Press(On(board, 0.9f, 0));
        // Goes round a circle of radius 0.9 in 24 slides of 15 degrees and ends where the press
        // began.
        for (var degrees = 15; degrees <= 360; degrees += 15)
        {
            child.Slide(Aim.On(board.SceneObject, new Vector2(0.9f, 0).Rotated(degrees)), seconds: 0.03f);
        }

        child.Lift();
        child.Tap(On(board, -0.3f, 0.3f));
        child.Tap(On(board, 0.3f, 0.3f));
        child.Drag(On(board, -0.4f, -0.3f), On(board, 0.4f, -0.4f));
        child.Picture("a face in chalk");
        var drawn = ChalkOn(board);
        // The view must stay where it was, which shows that the strokes drew on the board and did
        // not pan the room.
        child.Expect(drawn > 0.03f && MathF.Abs(child.ViewX() - view) < 0.1f);

        child.Drag(sponge, On(board, -0.9f, 0.6f));
        child.Picture("a stripe wiped");
        // The stripe must take away more than a tenth and leave something: from a share of 0.050
        // it has to fall below 0.045. The tap on the sponge afterwards clears the rest.
        child.Expect(ChalkOn(board) > 0 && ChalkOn(board) < drawn * 0.9f);
        child.Wait(1);
        child.Tap(sponge);
        child.WaitUntil(() => ChalkOn(board) == 0, seconds: 3);
    }

    private static void HandOverACoinAndAHat(Child child)
    {
        child.PanTo(24.8f);
        var walrus = child.Piece<Barnabo>();
        // Socket is the place that a piece offers to others, here for a hat. Socketable.Socket,
        // used for the coin below, is the place in which a piece itself sits.
        child.Put(child.Piece<HatCrown>(), walrus.Socket!);
        child.Expect(walrus.Socket!.GetFirstContent() == child.Piece<HatCrown>());

        var (coin, reach) = (child.Piece<Coin>(), walrus.FindBelow<ReachBehaviour>()!);
        // Of the walrus's holding sockets this is the one furthest left, the side on which the
        // coin is offered. The coin must end up in this very socket.
        var hand = walrus.FindAllBelow<HoldingSocket>().MinBy(each => each.Transform.Position.X)!;
        child.Press(coin.Handle());
        child.Slide(On(walrus, -1.5f, 1.3f));
        child.Wait(0.8f);
        // Checked before the finger is lifted: the walrus has to reach for a coin that is still
        // held, with its hand more than 0.7 to the left of its body.
        child.Expect(reach.ReachTarget is not null && hand.Transform.Position.X < walrus.Moveable.Position.X - 0.7f);
        child.Picture("reaching for a coin");
        child.Lift();
        child.Expect(coin.Socketable.Socket == hand.Socket);
        child.Wait(1.5f);
        child.Picture("holding it");

        // A hook takes one hat: one more on top falls off, or onto a free hook.
        var (hooked, another) = (child.Piece<HatClown>(), child.Piece<HatToque>());
        child.Put(another, hooked.Socket!);
        var isDown = () => FloorableUtil.IsFloored(another) || another.Socketable.Socket?.Get<Detacher>() is not null;
        child.WaitUntil(isDown, what: "the hat to come down");
        child.Expect(hooked.Socket!.IsEmpty, "the hat on top to come off");
        // Brings the view back for the till and the camera, whose scenes don't pan for themselves.
        child.PanTo(24.8f);
    }

    private static void PayAtTheTill(Child child)
    {
        var (machine, till) = (child.WaitFor<CashMachine>(), child.WaitFor<CashRegister>());
        var before = machine.CoinCount;
        child.Put((Piece)machine.Depositable!, till.Socket);
        // The machine is one coin short at first and then refills. If it starts with 5, it shows 4
        // here and 5 again when the till has counted its 1.
        child.Expect(machine.CoinCount == before - 1);
        child.Picture("a coin in the till");
        child.WaitUntil(() => till.CoinCount == 1 && machine.CoinCount == before, seconds: 3);
        child.Expect(machine.LabelText!.Text == $"{before}" && till.LabelText!.Text == "1");
    }

    private static void TakeAPhoto(Child child)
    {
        var camera = child.WaitFor<SnapshotCamera>();
        child.Tap(On(camera, 0, 2.1f));
        child.Wait(1);
        child.Tap(On(camera, 0, 2.1f));
        child.Picture("a photo");
        // The files are counted only after the camera has finished. Exactly one is expected, so
        // the pictures folder has to be empty beforehand.
        child.WaitUntil(() => !camera.IsBusy);
        child.Expect(Directory.GetFiles(Device.Current.PicturesFolder).Length == 1);

        // A shade that only the logo's letters have in that corner.
        var (photo, highlight) = (camera.m_Picture.Properties.GetTexture("_MainTex")!, Rgba.Hex("#ff9d8a"));
        // Searches columns 790 to 1139 and rows 45 to 204, with rows counted from the bottom of
        // the photo. The shade must match exactly, but a single pixel is enough.
        var corner = Enumerable.Range(790, 350).SelectMany(_ => Enumerable.Range(45, 160), (x, y) => photo[x, y]);
        child.Expect(corner.Contains(highlight), "the logo in the photo's lower right corner");
    }

    private static void ServeAtTheWindow(Child child)
    {
        var window = child.WaitFor<TakeoutWindowController>();
        var raccoon = child.Piece<Rokko>();
        child.PanTo(13.1f);
        child.Picture("takeout");

        child.Drag(On(window, 0, 3.45f), On(window, 0, 1.5f));
        child.WaitUntil(() => !BubbleOf(raccoon)!.IsShowing, seconds: 2);
        child.Picture("blind down");
        using (var ears = new Ears(child))
        {
            // The bubble shows its dish as soon as the blind is up far enough, before the blind comes to its stop.
            child.Tap(On(window, 0, 2.5f));
            child.WaitUntil(() => Shown(raccoon) is not null && ears.Times("Knock") > 0, seconds: 3);
            child.Wait(0.5f);
            // Counted half a second after the first knock, so that a second one would be noticed.
            child.Expect(ears.Times("Knock") == 1, "the blind to knock once");
        }

        child.Press(On(window, 0, 2.3f));
        child.Slide(On(window, 2.5f, 3));
        // The finger is still down here, so the socket must be empty as soon as the customer is
        // pulled out, not only when it is let go.
        child.Expect(window.m_OrderingSocket.IsEmpty, "a customer to come out of the window");
        child.Slide(On(window, 0.2f, 2.4f));
        child.Wait(0.3f);
        child.Lift();
        child.Expect(window.m_OrderingSocket.Contains(raccoon), "and to go back in");
        child.WaitUntil(() => Shown(raccoon) is not null && OrderOf(raccoon).IsRequestingOrder, seconds: 3);

        child.Carry(child.Piece(OrderOf(raccoon).PieceSKU), MouthOf(raccoon));
        child.Wait(2.5f);
        child.Picture("off home");
        child.WaitUntil(() => !raccoon.SceneObject.IsActive, seconds: 3);
        // A window without a customer doesn't match the pattern, so the wait simply goes on until
        // somebody is there and shows a dish.
        child.WaitUntil(() => window.Customer is Piece next && Shown(next) is not null, seconds: 8);
        child.Wait(0.5f);
        child.Picture("the next in line");
    }

    private static void BringTheNight(Child child)
    {
        child.PanTo(36.5f);
        // The three pictures are compared with each other, not with fixed values. If the wall
        // measures 100 by day, night must be below 70; at a night value of 60, the lamps must
        // bring it above 69.
        var byDay = WallBrightness(child.Picture("by day"));
        child.Tap(On(Nearest<TimeStateFlipper>(child, x: 39), -0.6f, 2.2f));
        child.Wait(2);
        var byNight = WallBrightness(child.Picture("night"));
        child.Expect(byNight < byDay * 0.7f);
        child.Expect(World.FindAll<RigBehaviourSwitcher>().Exists(rig => rig.IsSleeping), "somebody to be asleep");

        // Turns places in the restaurant into screen positions at 100 pixels a unit from the
        // middle. With the view at 36.5 and a screen 1280 wide, 32.4 becomes 230 and 40.6 becomes
        // 1050.
        foreach (var x in (float[])[32.4f, 40.6f, 42.1f])
        {
            // Low on the lamp, clear of the corner buttons.
            child.Tap(((x - child.ViewX()) * 100 + Screen.Size.X / 2, 670));
        }

        child.Wait(1);
        child.Expect(WallBrightness(child.Picture("lamps on")) > byNight * 1.15f);

        child.Tap(On(Nearest<TimeStateFlipper>(child, x: 39), -0.6f, 2.2f));
        child.WaitUntil(() => !World.FindAll<RigBehaviourSwitcher>().Exists(rig => rig.IsSleeping), seconds: 3);

        var hand = child.WaitFor<ClockHands>().MinuteHand!;
        // The hand turns by -6 degrees a minute, and the tolerance is just over one minute, in
        // case the minute changes between the drawing and the reading. DeltaAngle takes care of
        // full turns: at minute 15, -90 and 270 are the same.
        child.Expect(MathF.Abs(Maths.DeltaAngle(hand.LocalEulerAngles.Z, -6 * Clock.Now.Minute)) < 6.1f);
    }

    private static Aim On(Component thing, float x, float y) => Aim.On(thing.SceneObject, new Vector2(x, y));

    private static Aim MouthOf(Piece customer) => On(customer.FindBelow<EatingMouth>()!, 0, 0);

    /// <summary>
    /// Positions are relative to the view, so the view's own place is added before comparing. With
    /// the view at 36.5, a thing at 2.5 stands at 39 in the restaurant.
    /// </summary>
    private static T Nearest<T>(Child child, float x) where T : Component =>
        World.FindAll<T>().MinBy(each => MathF.Abs(each.Transform.Position.X + child.ViewX() - x))!;

    private static OrderRequester OrderOf(Piece customer) => customer.Get<OrderRequester>()!;

    private static OrderBubbleView? BubbleOf(Piece customer) =>
        OrderManager.Instance!.BubbleOf(OrderOf(customer))?.View;

    /// <summary>
    /// Null means either that there is no bubble or that the bubble holds no dish, so callers can
    /// wait on it without telling the two apart.
    /// </summary>
    private static IPiece? Shown(Piece customer) => BubbleOf(customer)?.SKUView.Piece;

    /// <summary>
    /// Reads the red of one pixel in the middle column, so pictures can be compared only if the
    /// view stays put between them.
    /// </summary>
    private static float WallBrightness(Texture picture) => picture[picture.Width / 2, 400].R;

    /// <summary>The share of the board that is covered.</summary>
    private static float ChalkOn(Chalkboard board)
    {
        // Each pixel takes four values, of which the first decides whether there is chalk. With
        // 1000 pixels the array has 4000 entries, and 50 covered pixels give 50 * 4 / 4000 = 0.05.
        var pixels = board.Surface.SaveToTexture2D()!.Pixels;
        return Enumerable.Range(0, pixels.Length / 4).Count(i => pixels[4 * i] > 120) * 4f / pixels.Length;
    }
}
