using PimoCore.Depth;
using Glenmo.Content.Creator;
using Nomsy.Ordering;
using PimoPlayset.Core;
using PimoPlayset.Parallax;
using PimoPlayset.Pieces;
using PimoPlayset.Rigs.Behaviours;
using PimoPlayset.Sockets;
using PimoPlix;
using PimoPlix.Creator;
using PimoPlix.Creator.Views;
using PimoPlix.Playset;
using PimoTouch;

namespace Glenmo.Journeys;

/// <summary>
/// On tablets and screens from the narrowest to the largest, a child makes five characters one at a time, the first in
/// a wheelchair, and another child opens the restaurant with five stored, two of them riding, and then with five who
/// sit, which takes every seat. Each time no made character is more than a quarter behind someone drawn in front of
/// her, and the one just made not at all; no made character who stands stands before or on anything that answers a
/// finger or is drawn in the places lower than its head; and no order bubble that is shown, the customers' included,
/// reaches into another as it is drawn further than to touch its round side, nor over the dish in it. Arms, which swing
/// and reach for things, do not count as covering. Once the view rests after the creator, the character just made
/// stands whole on the screen.
/// </summary>
public abstract class EveryoneInSight : Journey
{
    /// <summary>How far two bubbles' outlines may reach into each other and still only touch, as drawn.</summary>
    private const float Touch = 0.01f;

    /// <summary>A few shapes to each, so that each journey is over well within its time.</summary>
    protected abstract (int Width, int Height)[] Shapes { get; }

    public override void Play(Child child)
    {
        foreach (var (width, height) in Shapes)
        {
            var size = $"{width}x{height}";
            child.Restart(new() { WindowSize = (width, height), PrepareData = Empty });
            child.EnterRestaurant();
            for (var slot = 0; slot < 5; slot++)
            {
                // The fourth is made from the far end, where the child pulled the view a little past the world's end
                // and let go: the view creeps back so slowly that it is a hair beyond the end still when she comes.
                if (slot == 3)
                {
                    child.PanTo(float.MaxValue);
                    child.Drag((Screen.Size.X / 2 + 10, 3), (Screen.Size.X / 2 - 10, 3), seconds: 0.3f);
                }

                Make(child, slot, rides: slot == 0);
                ExpectEveryoneInSight(child, $"{size} number {slot + 1} made", newcomer: slot);
                child.Picture($"{size} number {slot + 1} made");
            }

            child.Restart(new() { WindowSize = (width, height), PrepareData = data => Store(data, s_TwoRide) });
            child.EnterRestaurant();
            ExpectEveryoneInSight(child, $"{size} five stored");
            child.Picture($"{size} five stored");
            foreach (var x in new[] { 5, 35, 85, 100 })
            {
                child.PanTo(x);
                child.Picture($"{size} five stored at {x}");
            }

            // Five who sit take every seat that the restaurant's own customers leave free.
            child.Restart(new() { WindowSize = (width, height), PrepareData = data => Store(data, s_AllSit) });
            child.EnterRestaurant();
            ExpectEveryoneInSight(child, $"{size} five stored to sit");
            var free = World.FindAll<OrderingSocket>().Where(seat => seat.Get<Socket>() is { IsEmpty: true } empty
                && empty.SceneObject.IsActive && !IsTakeout(seat) && !IsMember(seat.FindAbove<Piece>()));
            var left = string.Join(", ", free.Select(seat => seat.SceneObject.Path));
            child.Expect(!free.Any(), $"{size}: every seat taken, not {left}");
            child.PanTo(35);
            child.Picture($"{size} five stored to sit, in the dining room");
        }
    }

    private static void Make(Child child, int slot, bool rides)
    {
        var creator = child.OpenCreator(slot);
        if (rides)
        {
            var step = child.OpenStep<WheelchairStepView>();
            for (var tries = 0; tries < 3 && !Rides(creator); tries++)
            {
                child.ChooseOption(step, skipping: 1);
                child.Wait(1);
            }

            child.Expect(Rides(creator), "the first one to ride");
            child.CloseStep();
        }

        child.LeaveCreator();
        var roster = child.WaitFor<PlaysetPlixRoster>();
        child.WaitUntil(() => roster.GetPiece(roster.GetMemberSKUAt(slot)) is { SceneObject.IsActive: true });
        child.WaitUntil(() => child.WaitFor<PlixPlaysetSceneCoordinator>().PlixButton!.IsShown);
    }

    /// <summary>Once all of them who sit where they order have their bubbles, for a second of swaying.</summary>
    private static void ExpectEveryoneInSight(Child child, string caption, int? newcomer = null)
    {
        var roster = child.WaitFor<PlaysetPlixRoster>();
        var members = roster.Pieces.Values.OfType<Piece>().ToList();
        var hungers = members.Select(member => member.FindBelow<OrderRequester>()!).ToList();
        child.WaitUntil(() => hungers.All(hunger =>
            !hunger.HasOrderingSocket || OrderManager.Instance!.BubbleOf(hunger) is { View.IsShowing: true }));
        child.WaitForStillView();
        var made = newcomer is { } slot ? roster.GetPiece(roster.GetMemberSKUAt(slot)) as Piece : null;
        if (made is not null)
        {
            var (left, right) = (Camera.Main!.ViewportToWorldPoint(Vector2.Zero).X,
                Camera.Main.ViewportToWorldPoint(Vector2.One).X);
            var whole = Drawn(made.SceneObject);
            child.Expect(
                left <= whole.Min.X && whole.Max.X <= right,
                $"{caption}: {made.Name}, {whole.Min.X} to {whole.Max.X}, whole in the view from {left} to {right}");
        }

        child.Wait(0.5f);
        var playground = World.FindAll<ParallaxProjector>().Single().SceneObject;
        var furniture = World.FindAll<Layer>()
            .Single(layer => layer.SceneObject.Name == "Furniture" && layer.SceneObject.Parent?.Name == "Scenery");
        for (var step = 0; step < World.StepsPerSecond; step++)
        {
            child.Step();
            var toys = Answering(playground).Concat(Shown(furniture.SceneObject))
                .Where(toy => !Characters().Any(character => toy.Owner.IsAtOrBelow(character.SceneObject)))
                .ToList();
            var order = World.FindAll<Piece>();
            foreach (var member in members)
            {
                var body = Body(member.SceneObject);
                foreach (var (owner, area) in toys.Where(_ => !Sits(member)))
                {
                    child.Expect(
                        !Overlap(body, area),
                        $"{caption}: {member.Name} at {member.Moveable.Position.X} clear of {owner.Path}");
                }

                // Two on seats side by side may touch, curls to whiskers, as the seats are set; neither reaches over
                // the middle of the other.
                foreach (var other in Characters().Where(other => !IsOneOf(other, member)))
                {
                    var theirs = Body(other.SceneObject);
                    var (near, far) = Sits(member) && Sits(other) ? (theirs.Center.X, theirs.Center.X) : (
                        theirs.Min.X, theirs.Max.X);
                    child.Expect(
                        body.Max.X <= near || far <= body.Min.X,
                        $"{caption}: {member.Name} at {member.Moveable.Position.X} and {other.Name} apart");
                }

                // What lies under those drawn in front of her, as far as their boxes show.
                var hidden = Characters().Where(other => !IsOneOf(other, member) && IsInFront(other, member, order))
                    .Sum(other => Under(body, Body(other.SceneObject)));
                var most = member == made ? 0 : 0.25f;
                child.Expect(
                    hidden <= most,
                    $"{caption}: {member.Name} at {member.Moveable.Position.X} {hidden:P0} hidden, not over {most:P0}");
            }

            var bubbles = World.FindAll<OrderRequester>()
                .Select(hunger => (Hunger: hunger, Bubble: OrderManager.Instance!.BubbleOf(hunger)))
                .Where(pair => pair.Bubble is { View.IsShowing: true })
                .Select(pair => (pair.Hunger.FindAbove<Piece>()!.Name, Shown: Drawn(pair.Hunger.Layer.SceneObject),
                    Skin: Skin(pair.Bubble!.View.SKUView),
                    Dish: pair.Bubble!.View.SKUView.Piece is Piece dish ? Drawn(dish.SceneObject) : (Bounds?)null))
                .ToList();

            // Bubbles of neighbours may sway until their round sides touch, but no further, nor over what the other
            // wishes for.
            foreach (var (one, other) in bubbles.SelectMany(one => bubbles.Select(other => (one, other))))
            {
                child.Expect(
                    one == other || DrawnOutline.Depth(one.Skin, other.Skin) <= Touch,
                    $"{caption}: the bubbles of {one.Name} and {other.Name} apart, "
                        + $"not {DrawnOutline.Depth(one.Skin, other.Skin):0.000} into each other");
                child.Expect(
                    one == other || other.Dish is not { } dish || !Overlap(one.Shown, dish),
                    $"{caption}: the bubble of {one.Name} off the dish of {other.Name}, {one.Shown}, {other.Dish}");
            }
        }
    }

    /// <summary>
    /// Nearer is in front; of two as near, the one that comes later, as the cameras draw them. Each is taken by the
    /// outermost piece that carries it.
    /// </summary>
    private static bool IsInFront(Piece one, Piece other, List<Piece> order)
    {
        var (mine, theirs) = (one.Transform.Position.Z, other.Transform.Position.Z);
        if (MathF.Abs(mine - theirs) > 1e-4f)
        {
            return mine < theirs;
        }

        return order.IndexOf(one) > order.IndexOf(other);
    }

    /// <summary>How much of the first box lies under the second.</summary>
    private static float Under(Bounds one, Bounds other) =>
        MathF.Max(0, MathF.Min(one.Max.X, other.Max.X) - MathF.Max(one.Min.X, other.Min.X))
        * MathF.Max(0, MathF.Min(one.Max.Y, other.Max.Y) - MathF.Max(one.Min.Y, other.Min.Y))
        / (one.Size.X * one.Size.Y);

    /// <summary>The outline of a bubble as drawn, without its dish.</summary>
    private static Vector2[] Skin(SKUView dish) =>
        DrawnOutline.Of(dish.SceneObject.Parent!, part => !part.SceneObject.IsAtOrBelow(dish.SceneObject));

    /// <summary>Everyone with a mind of their own, each by the outermost piece that carries them.</summary>
    private static IEnumerable<Piece> Characters() => World.FindAll<RigBehaviourDriver>()
        .Select(driver => driver.FindAbove<Piece>()!)
        .Where(piece => piece.SceneObject.IsActive)
        .Select(Outermost)
        .Distinct();

    /// <summary>Where fingers are taken or noticed, and by what.</summary>
    private static IEnumerable<(SceneObject Owner, Bounds Area)> Answering(SceneObject playground) =>
        playground.FindAllBelow<TouchArea>().Where(area => area.IsActiveAndEnabled)
            .Select(area => (area.SceneObject, area.Bounds))
            .Concat(playground.FindAllBelow<PassiveTouchSensor>().Where(sensor => sensor.IsActiveAndEnabled)
                .SelectMany(sensor => sensor.Colliders.Select(box => (sensor.SceneObject, box.Bounds))));

    /// <summary>What is drawn there, but sparks and stars that fly about.</summary>
    private static IEnumerable<(SceneObject Owner, Bounds Area)> Shown(SceneObject scenery) =>
        scenery.FindAllBelow<Drawable>().Where(drawn => drawn.IsActiveAndEnabled && drawn is not ParticleSystem)
            .Select(drawn => (drawn.SceneObject, drawn.Bounds));

    /// <summary>Where customers come by themselves, and leave when served.</summary>
    private static bool IsTakeout(OrderingSocket seat) =>
        seat.SceneObject.Path.Contains("takeout-kiosk", StringComparison.Ordinal);

    /// <summary>A member of the roster, or carried by one: the child's character, or her chair.</summary>
    private static bool IsMember(Piece? piece) =>
        piece is not null && World.FindAll<PlaysetPlixRoster>().Single().Pieces.Values.Any(member =>
            member is Piece made && piece.SceneObject.IsAtOrBelow(made.SceneObject));

    private static bool Sits(Piece character) => character.Socketable.Socket?.Get<OrderingSocket>() is not null;

    private static Piece Outermost(Piece piece) =>
        piece.SceneObject.Parent?.FindAbove<Piece>() is { } carrier ? Outermost(carrier) : piece;

    private static bool IsOneOf(Piece one, Piece other) =>
        one.SceneObject.IsAtOrBelow(other.SceneObject) || other.SceneObject.IsAtOrBelow(one.SceneObject);

    private static bool Overlap(Bounds one, Bounds other, float by = 0) => one.Min.X + by < other.Max.X
        && other.Min.X + by < one.Max.X && one.Min.Y + by < other.Max.Y && other.Min.Y + by < one.Max.Y;

    /// <summary>What is drawn of a character, less its arms and its bubble.</summary>
    private static Bounds Body(SceneObject character) => Drawn(character, part =>
        !part.SceneObject.Path.Contains("/Arm ", StringComparison.Ordinal)
        && !part.SceneObject.Path.Contains("/Bubble ", StringComparison.Ordinal));

    private static Bounds Drawn(SceneObject thing, Func<Drawable, bool>? counts = null) => thing
        .FindAllBelow<Drawable>()
        .Where(part => part.IsActiveAndEnabled && part is not ParticleSystem && (counts?.Invoke(part) ?? true))
        .Select(part => part.Bounds)
        .Aggregate((all, next) => all.Including(next));

    private static bool Rides(CharacterCreatorSceneController creator) => new PlixCharacterDefinition(
        creator.CharacterDefinition).ToJson().Contains("\"wheelchairs/", StringComparison.Ordinal);

    /// <summary>A tablet of its own for each shape, on which nobody has been made yet.</summary>
    private static void Empty(string folder) => Directory.Delete(folder, recursive: true);

    private static Mannequin[] s_TwoRide =>
    [
        new Mannequin(Wardrobe.Bodies[1]).Wearing(Wardrobe.Wheelchairs, "powered"),
        new(Wardrobe.Bodies[0]),
        new Mannequin(Wardrobe.Bodies[2]).Wearing(Wardrobe.HairStyles, "afro"),
        new Mannequin(Wardrobe.Bodies[3]).Wearing(Wardrobe.Wheelchairs, "sport"),
        new(Wardrobe.Bodies[1]),
    ];

    private static Mannequin[] s_AllSit =>
    [
        new Mannequin(Wardrobe.Bodies[2]).Wearing(Wardrobe.HairStyles, "afro"),
        new(Wardrobe.Bodies[0]),
        new(Wardrobe.Bodies[3]),
        new Mannequin(Wardrobe.Bodies[1]).Wearing(Wardrobe.HairStyles, "afro"),
        new(Wardrobe.Bodies[1]),
    ];

    private static void Store(string folder, Mannequin[] children)
    {
        foreach (var (slot, one) in children.Index())
        {
            new StoredFiles([folder]).Write($"{folder}/PimoPlix/CharacterStorage/{slot}.json", one.Record.ToJson());
        }
    }
}

/// <summary>On tablets, the usual one, a square one and a short one.</summary>
public sealed class EveryoneInSightOnTablets : EveryoneInSight
{
    protected override (int Width, int Height)[] Shapes => [(1280, 800), (1024, 768), (1024, 600)];
}

/// <summary>On the screens of laptops.</summary>
public sealed class EveryoneInSightOnLaptops : EveryoneInSight
{
    protected override (int Width, int Height)[] Shapes => [(1366, 768), (1600, 900)];
}

/// <summary>On a wide screen and the largest one.</summary>
public sealed class EveryoneInSightOnWideScreens : EveryoneInSight
{
    protected override (int Width, int Height)[] Shapes => [(2560, 1080), (3840, 2160)];
}
