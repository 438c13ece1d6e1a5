/*
 * Plays through the kitchen in one long visit, where each method picks up what earlier ones left
 * behind. Fry leaves spaghetti in the pot, RaidTheFridge adds meat to it, and Sprinkle feeds the
 * result to a customer to free the pot. MakeDrinks leaves a cone for WashAndTidy to throw away and
 * a glass of juice for ServeJuice. The calls in Play therefore cannot be reordered freely.
 * Fixture, Tool and Poured find the appliances and their products for the rest.
 */
using Nomsy;
using Nomsy.Cooking;
using Nomsy.Drinking;
using PimoPlayset.Flooring;
using PimoPlayset.Pieces;
using PimoPlayset.Sockets;
using PimoPlayset.Spots.Common;
using PimoPlayset.Toggles;

namespace Glenmo.Journeys;

/// <summary>A child tries every appliance in the kitchen, and fetches things from the fridge and the pantry.</summary>
public sealed class Kitchen : Journey
{
    public override void Play(Child child)
    {
        child.EnterRestaurant();
        Open(child);
        child.Picture("opening");
        HandleAnEgg(child);
        Fry(child);
        Bake(child);
        ToastAndMix(child);
        RaidTheFridge(child);
        ReachTheLamp(child);
        MakeDrinks(child);
        WashAndTidy(child);
        Sprinkle(child);
        ServeJuice(child);
    }

    /// <summary>The view glides to the kitchen, past pieces that are already in their places.</summary>
    private static void Open(Child child)
    {
        List<float> views = [child.ViewX()];
        child.Expect(child.Piece<FryingPan>().Socketable.Socket?.FindBelow<CookingToolSocket>() is not null);
        child.Expect(child.Piece<Egg>().Socketable.Socket?.Get<SocketSnapper>() is not null, "an egg on its shelf");
        // The first ten steps are taken without testing for rest, which lets the glide begin and
        // also keeps the second-last index from being read while the list has one entry. After
        // that, two views within 0.0005 of each other count as rest, and 600 steps without it
        // fail.
        for (var steps = 0; steps < 10 || MathF.Abs(views[^1] - views[^2]) > 0.0005f; steps++)
        {
            child.Expect(steps < 600, "the view to come to rest");
            child.Step();
            views.Add(child.ViewX());
        }

        // Equal to its own sorted copy means the view never slipped back to the left on the way.
        child.Expect(views[^1] - views[0] > 1 && views.SequenceEqual(views.Order()), "the view to glide right");
    }

    /// <summary>
    /// A tap leaves the egg where it is; lifted, it comes to the front and the shelf offers another; thrown over the
    /// pan it flies on; on a plate it goes where the plate goes.
    /// </summary>
    private static void HandleAnEgg(Child child)
    {
        using var ears = new Ears(child);
        var (egg, pan) = (child.Piece<Egg>(), child.Piece<FryingPan>());
        // Kept now, because once the egg is lifted its own socket no longer leads back to the
        // shelf.
        var shelf = egg.Socketable.Socket!;
        child.Tap(egg.Handle());
        ears.Expect("Tap");
        child.Wait(1.5f);
        child.Expect(egg.Socketable.Socket == shelf, "a tapped egg to stay on its shelf");

        child.Press(egg.Handle());
        child.Slide(pan.Handle() + new Vector2(-250, 200));
        ears.Expect("PickUp");
        var others = World.FindAll<Piece>().Where(piece => piece != egg);
        // A smaller Z is nearer the front, so the held egg must have the smallest of all pieces.
        child.Expect(others.All(piece => egg.Transform.Position.Z < piece.Transform.Position.Z), "the egg in front");
        ears.Forget();
        child.WaitUntil(() => shelf.GetFirstContent() is Piece next && next != egg, 2.5f, "another egg on the shelf");
        ears.Expect("SpawnPop");

        // Crossing to the pan in 0.05 seconds and letting go at once makes this a throw, where a
        // slow drag would be a drop into the pan.
        child.Slide(pan.Handle() + new Vector2(0, 40), seconds: 0.05f);
        child.Lift();
        child.Step(3);
        child.Expect(egg.Socketable.Socket != pan.Socket, "an egg thrown over the pan to fly past it");
        // Being floored is not enough: the egg must also have stopped, so that its handle is a
        // steady place to carry the plate to.
        child.WaitUntil(() => FloorableUtil.IsFloored(egg) && egg.Moveable.Velocity.Length() < 0.001f, seconds: 4);

        var plate = child.Piece<Plate>(plate => plate.Socket!.IsEmpty);
        child.Carry(plate, egg.Handle() + new Vector2(-200, 0));
        child.WaitUntil(() => FloorableUtil.IsFloored(plate), seconds: 2);
        child.Put(egg, plate.Socket!);
        child.Expect(egg.Socketable.Socket == plate.Socket, "the egg to snap onto the plate");
        var from = egg.Moveable.Position.X;
        // The plate is taken by its rim, since a press at the middle would meet the egg lying
        // there.
        var rim = Aim.On(plate.SceneObject, new Vector2(0.58f, 0.06f));
        child.Drag(rim, rim + new Vector2(-250, 0));
        child.Wait(0.5f);
        // Both halves are needed: the egg keeps its socket, and it has really moved, by more than
        // 1.5 to the left of where it was.
        child.Expect(egg.Socketable.Socket == plate.Socket && egg.Moveable.Position.X < from - 1.5f, "it to go along");
        child.Picture("an egg on a plate");
    }

    private static void Fry(Child child)
    {
        var pan = child.Piece<FryingPan>();
        child.Drag(child.Piece<Egg>().Handle(), onto: pan.Handle());
        child.Wait(1.3f);
        child.Expect(pan.Get<CookingTool>()!.IsCooking);
        child.Picture("the egg sizzles");
        // The piece returned is not used; the call is made for its search, which must find a fried
        // egg in the pan's own socket.
        child.Piece<FriedEgg>(dish => dish.Socketable.Socket == pan.Socket);
        child.Wait(0.2f);
        child.Picture("fried egg");

        // The cheese joins the fried egg still in the pan, and the two become the omelette looked
        // for below. The pasta goes into the pot before either dish is waited for, so both burners
        // are at work at once.
        child.Put(child.Piece<Cheese>(), pan.Socket!);
        var pot = child.Piece<Pot>();
        child.Drag(child.Piece<PastaNoodle>().Handle(), onto: pot.Handle());
        child.Picture("both burners");
        child.Piece<Omelette>(dish => dish.Socketable.Socket == pan.Socket);
        child.Piece<Spaghetti>(dish => dish.Socketable.Socket == pot.Socket);
        child.Wait(1);
        child.Picture("omelette and spaghetti");
    }

    private static void Bake(Child child)
    {
        var (oven, door) = (Tool(child, CookingToolType.Oven), child.WaitFor("oven-door"));
        var knob = child.WaitFor("oven-knob");
        child.Tap(knob);
        // Angles run from 0 to 360, so this asks for a turn of more than 30 degrees either way:
        // -45 reads as 315 and passes, -20 reads as 340 and fails.
        child.Expect(knob.LocalEulerAngles.Z is > 30 and < 330, "the knob to turn");
        child.Tap(door);
        child.Wait(1);
        child.Put(child.Piece<BreadFlat>(), oven);
        child.Put(child.Piece<Tomato>(), oven);
        child.Wait(2);
        // Both ingredients are still separate after two seconds, so baking has to wait for the
        // door to close.
        child.Expect(oven.NestedChildCount == 2, "nothing to bake while the door is open");
        child.Picture("loaded oven");
        child.Tap(door);
        child.Wait(1.2f);
        child.Picture("baking");
        child.Piece<Pizza>(dish => dish.Socketable.Socket == oven);
        child.Tap(door);
        child.Wait(1);
        child.Picture("pizza");
    }

    private static void ToastAndMix(Child child)
    {
        child.PanTo(49);
        var (toaster, bowl) = (Tool(child, CookingToolType.Toaster), child.Piece<Bowl>());
        // Food is dropped on the visible toaster, while the finished toast is looked for in the
        // socket that Tool returned.
        child.Drag(child.Piece<BreadSlice>().Handle(), onto: Fixture("toaster"));
        child.Wait(0.9f);
        child.Picture("toasting");
        child.Piece<Toast>(dish => dish.Socketable.Socket == toaster);
        child.Drag(child.Piece<Tomato>().Handle(), onto: bowl.Handle());
        child.Piece<Salad>(dish => dish.Socketable.Socket == bowl.Socket);
        child.Tap(Fixture("drawer/front"));
        child.Wait(1);
        child.Picture("toast salad and the drawer");
    }

    private static void RaidTheFridge(Child child)
    {
        var door = Fixture("fridge").FindBelow<SlidingPanel>()!;
        child.Tap(door);
        child.WaitUntil(() => door.Progress == 1);
        child.Picture("fridge");
        var pot = child.Piece<Pot>().Socket!;
        // The pot still holds the spaghetti from Fry, and the meat turns it into the dish that
        // Sprinkle later takes out.
        child.Put(child.Piece<MeatGround>(), pot);
        child.Piece<SpaghettiAndMeatballs>(dish => dish.Socketable.Socket == pot);
        child.LookAt(door);
        child.Tap(door);
        child.WaitUntil(() => door.Progress == 0);
    }

    /// <summary>
    /// An egg fits on the hat on the fridge, under the lamp; a second on top of it would reach into the lamp, so it
    /// falls off again.
    /// </summary>
    private static void ReachTheLamp(Child child)
    {
        var (hat, egg) = (child.Piece<HatChef>(), child.Piece<Egg>());
        child.Put(egg, hat.Socket!);
        child.Expect(egg.Socketable.Socket == hat.Socket, "an egg to fit on the hat below the lamp");
        // Leaves out the egg already on the hat, which would otherwise match as well.
        var another = child.Piece<Egg>(piece => piece != egg);
        child.Put(another, hat.Socket!);
        // Had the second egg stayed, the piece above its socket would be the first egg. One in no
        // socket gives null and passes.
        child.Expect(
            another.Socketable.Socket?.FindAbove<Piece>() != egg, "an egg that would touch the lamp to fall off");
        child.Picture("stacked below the lamp");
        child.WaitUntil(() => FloorableUtil.IsFloored(another), seconds: 3, what: "the egg on the floor");
    }

    private static void MakeDrinks(Child child)
    {
        child.PanTo(56);
        var juicer = Fixture("juice-machine");
        // The orange is put straight into the machine's inlet, while the other two are dropped on
        // the body of their machines. All three are started before any drink is waited for.
        child.Put(child.Piece<Orange>(), juicer.Get<JuiceMachineDriver>()!.Inlet);
        child.Drag(child.Piece<ChocolateBar>().Handle(), onto: Fixture("hot-drink-machine"));
        child.Picture("pouring");
        child.Drag(child.Piece<Apple>().Handle(), onto: Fixture("ice-cream-machine"));
        Poured<GlassOrange>(child);
        Poured<MugBrownFancy>(child);
        Poured<ConePink>(child);
        child.Wait(0.2f);
        child.Picture("drinks");
    }

    private static void WashAndTidy(Child child)
    {
        var water = Fixture("sink").FindBelow<Toggle>()!;
        child.Tap(Fixture("sink/back/handle"));
        child.Wait(0.6f);
        child.Expect(water.ActiveIndex == 1, "running water");

        // Poured finds the cone that MakeDrinks left in its machine.
        var (bin, cone) = (Fixture("bin"), Poured<ConePink>(child));
        child.Drag(cone.Handle(), onto: bin);
        child.Wait(0.75f);
        child.Picture("tap and bin");
        // The bin switches the cone's object off, and that is the sign that it has been thrown
        // away.
        child.WaitUntil(() => !cone.SceneObject.IsActive);

        child.PanTo(64);
        child.Picture("pantry");
        // The pink cone is out of this machine by now, so the coconut's cone is the next one it
        // pours.
        child.Put(child.Piece<Coconut>(), Fixture("ice-cream-machine").Get<JuiceMachineDriver>()!.Inlet);
        Poured<ConeWhiteFancy>(child);
    }

    /// <summary>The meatballs go to a customer, the pot boils a donut, and the pantry's shaker sprinkles it.</summary>
    private static void Sprinkle(Child child)
    {
        using var ears = new Ears(child);
        var pot = child.Piece<Pot>().Socket!;
        var meatballs = child.Piece<SpaghettiAndMeatballs>(dish => dish.Socketable.Socket == pot);
        // The pot has to be emptied first, as the bun is to be boiled by itself into a donut.
        child.Carry(meatballs, Aim.On(NearestMouth().SceneObject));
        child.WaitUntil(() => !meatballs.SceneObject.IsActive, what: "the meatballs to be eaten");
        child.Put(child.Piece<BreadBun>(), pot);
        var donut = child.Piece<DonutPink>(dish => dish.Socketable.Socket == pot);

        var shaker = child.WaitFor<MapPieceSpawnerDriver>();
        child.Put(donut, shaker.Socket);
        child.Expect(donut.Socketable.Socket == shaker.Socket, "the donut under the shaker");
        child.Picture("a donut under the shaker");
        ears.Forget();
        child.Piece<DonutPinkSprinkle>(dish => dish.Socketable.Socket == shaker.Socket);
        ears.Expect("Sprinkle");
        // Sprinkling brings in a different piece and switches the plain donut off, so the variable
        // still points at the old one.
        child.Expect(!donut.SceneObject.IsActive, "the plain donut to be gone");
        child.Wait(1.2f);
        child.Picture("sprinkled");
    }

    /// <summary>
    /// Looks only left of zero and takes the largest X there: of mouths at -12, -3 and 4 it picks
    /// the one at -3. At least one must be on that side.
    /// </summary>
    private static EatingMouth NearestMouth() =>
        World.FindAll<EatingMouth>().Where(each => each.Position.X < 0).MaxBy(each => each.Position.X)!;

    private static void ServeJuice(Child child)
    {
        child.Carry(Poured<GlassOrange>(child), Aim.On(NearestMouth().SceneObject));
        child.Wait(0.15f);
        child.Picture("drinking");
        // The drunk juice leaves a plain glass behind, which counts once it is on the floor.
        child.Piece<Glass>(FloorableUtil.IsFloored);
        child.Picture("empty glass");
    }

    /// <summary>
    /// The path is relative to the kitchen, with slashes between levels. A wrong path gives null,
    /// which shows up only where the caller uses it.
    /// </summary>
    private static SceneObject Fixture(string path) => World.Find("Furniture")!.Find($"Kitchen/{path}")!;

    /// <summary>
    /// A drink counts only while it is below a machine in the scene tree, so one that was carried
    /// off is not found again.
    /// </summary>
    private static Piece Poured<TDrink>(Child child) where TDrink : PieceSKU =>
        child.Piece<TDrink>(drink => drink.FindAbove<JuiceMachineDriver>() is not null);

    /// <summary>
    /// Returns the socket where the tool takes its ingredients, which is also where the finished
    /// dish appears.
    /// </summary>
    private static Socket Tool(Child child, CookingToolType type) =>
        child.WaitFor<CookingTool>(tool => tool.CookingToolType == type).StackConsumer.Socket!;
}
