using Nomsy;
using Nomsy.Cooking;
using Nomsy.Drinking;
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
        child.Wait(0.5f);
        child.WaitForStillView();
        child.Picture("opening");
        Fry(child);
        Bake(child);
        ToastAndMix(child);
        RaidTheFridge(child);
        MakeDrinks(child);
        WashAndTidy(child);
    }

    private static void Fry(Child child)
    {
        var pan = child.Piece<FryingPan>();
        child.Drag(child.Piece<Egg>().Handle(), onto: pan.Handle());
        child.Wait(1.3f);
        child.Expect(pan.Get<CookingTool>()!.IsCooking);
        child.Picture("the egg sizzles");
        child.Piece<FriedEgg>(dish => dish.Socketable.Socket == pan.Socket);
        child.Wait(0.2f);
        child.Picture("fried egg");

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
        child.Tap(door);
        child.Wait(1);
        child.Put(child.Piece<BreadFlat>(), oven);
        child.Put(child.Piece<Tomato>(), oven);
        child.Wait(2);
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
        child.Drag(child.Piece<BreadSlice>().Handle(), onto: child.WaitFor("toaster"));
        child.Wait(0.9f);
        child.Picture("toasting");
        child.Piece<Toast>(dish => dish.Socketable.Socket == toaster);
        child.Drag(child.Piece<Tomato>().Handle(), onto: bowl.Handle());
        child.Piece<Salad>(dish => dish.Socketable.Socket == bowl.Socket);
        child.Tap(child.WaitFor("drawer").Find("front")!);
        child.Wait(1);
        child.Picture("toast salad and the drawer");
    }

    private static void RaidTheFridge(Child child)
    {
        var door = child.WaitFor("fridge").FindBelow<SlidingPanel>()!;
        child.Tap(door);
        child.WaitUntil(() => door.Progress == 1);
        child.Picture("fridge");
        var pot = child.Piece<Pot>().Socket!;
        child.Put(child.Piece<MeatGround>(), pot);
        child.Piece<SpaghettiAndMeatballs>(dish => dish.Socketable.Socket == pot);
        child.LookAt(door);
        child.Tap(door);
        child.WaitUntil(() => door.Progress == 0);
    }

    private static void MakeDrinks(Child child)
    {
        child.PanTo(56);
        var juicer = child.WaitFor("juice-machine");
        child.Put(child.Piece<Orange>(), juicer.Get<JuiceMachineDriver>()!.Inlet);
        child.Drag(child.Piece<ChocolateBar>().Handle(), onto: child.WaitFor("hot-drink-machine"));
        child.Picture("pouring");
        child.Drag(child.Piece<Apple>().Handle(), onto: child.WaitFor("ice-cream-machine"));
        child.Piece<GlassOrange>();
        child.Piece<MugBrownFancy>();
        child.Piece<ConePink>();
        child.Wait(0.2f);
        child.Picture("drinks");
    }

    private static void WashAndTidy(Child child)
    {
        var water = child.WaitFor("sink").FindBelow<Toggle>()!;
        child.Tap(child.WaitFor("sink").Find("back/handle")!);
        child.Wait(0.6f);
        child.Expect(water.ActiveIndex == 1, "running water");

        var (bin, cone) = (child.WaitFor("bin"), child.Piece<ConePink>());
        child.Drag(cone.Handle(), onto: bin);
        child.Wait(0.75f);
        child.Picture("tap and bin");
        child.WaitUntil(() => !cone.SceneObject.IsActive);

        child.PanTo(64);
        child.Picture("pantry");
        child.Put(child.Piece<Coconut>(), child.WaitFor("ice-cream-machine").Get<JuiceMachineDriver>()!.Inlet);
        child.Piece<ConeWhiteFancy>();
    }

    private static Socket Tool(Child child, CookingToolType type) =>
        child.WaitFor<CookingTool>(tool => tool.CookingToolType == type).StackConsumer.Socket!;
}
