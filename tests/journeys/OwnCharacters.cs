/*
 * Stores five dressed characters before the app starts, then checks where they turn up in the
 * restaurant and plays with three of them. The slot a character is written to decides which member
 * it becomes: slot 0 is fed, slot 1 is the wheelchair rider and slot 2 is moved aside and later
 * seated. Play keeps those pieces from step to step, so the order of its steps matters.
 */
using Glenmo.Content.Creator;
using Nomsy;
using PimoPlayset.Pieces;
using PimoPlayset.Sockets;
using PimoPlix.Pieces;
using PimoPlix.Playset;

namespace Glenmo.Journeys;

/// <summary>Five stored characters come to the restaurant as customers, and are fed, seated and wheeled about.
/// </summary>
public sealed class OwnCharacters : Journey
{
    public override TabletSetup Setup => new()
    {
        PrepareData = folder =>
        {
            Mannequin[] children =
            [
                Dressed(0, skin: 9, hair: 0, "puffs", "dungarees"),
                Dressed(1, skin: 1, hair: 4, "short-curls", "dinosaur").Wearing(Wardrobe.Wheelchairs, "manual", 5),
                Dressed(2, skin: 6, hair: 1, "bob", "long-dress").Wearing(Wardrobe.Coverings, "hijab", 8),
                Dressed(3, skin: 3, hair: 6, "pigtails", "superhero").Wearing(Wardrobe.Eyewear, "round"),
                Dressed(0, skin: 7, hair: 0, "locs", "football-kit").Wearing(Wardrobe.Hats, "cap"),
            ];
            foreach (var (slot, child) in children.Index())
            {
                var path = $"{folder}/PimoPlix/CharacterStorage/{slot}.json";
                new StoredFiles([folder]).Write(path, child.Record.ToJson());
            }
        },
    };

    public override void Play(Child child)
    {
        // They join the customers, not the cooks: the kitchen and the pantry, from the stove on, are left to the child.
        child.EnterRestaurant();
        child.WaitForStillView();
        child.Picture("the kitchen left clear");
        var members = child.WaitFor<PlaysetPlixRoster>().Pieces.Values;
        // Everyone must stand left of -0.3 or right of 25.4; the stretch between is the child's.
        child.Expect(members.All(member => member!.Moveable.Position.X is < -0.3f or > 25.4f), "nobody in the kitchen");
        // The heart chair, which the edge of the first view runs through, is left for the child to seat somebody on.
        child.PanTo(34);
        child.Expect(members.Any(member => MathF.Abs(member!.Moveable.Position.X) < 6), "one at the tables");
        child.Picture("at the tables");

        var (first, burger) = (child.Piece<PlixMember00>(), child.Piece<Burger>());
        child.PanTo(35);
        var mouth = first.FindBelow<EatingMouth>()!;
        var third = child.Piece<PlixMember02>();
        // The third character is carried aside before the feeding.
        child.Carry(third, (160, 230));
        child.PanTo(35);
        child.Press(burger.Handle());
        // The burger first stops 150 pixels short of the mouth, so the hungry face can be pictured
        // before anything is eaten.
        child.Slide(Aim.On(mouth.SceneObject) + new Vector2(-150, 0));
        child.Wait(0.6f);
        child.Picture("hungry");
        child.Slide(Aim.On(mouth.SceneObject));
        child.Wait(0.3f);
        child.Lift();
        child.WaitUntil(() => Face(first).StartsWith("Yum"), seconds: 5);
        child.Expect(!burger.SceneObject.IsActive, "the burger to be eaten");
        child.Picture("yum");

        // A rider finds no room at the full tables and waits outside the door.
        var (rider, chair) = (child.Piece<PlixMember01>(), child.Piece<WheelchairManual>());
        child.LookAt(chair.Handle());
        child.Picture("a rider at the door");
        child.Drag(Aim.On(chair.SceneObject, new Vector2(-0.95f, 0.5f)), (560, 100));
        child.Wait(1);
        // The rider must still sit in the chair's socket, so the chair has not been pulled out
        // from under them, and must have come within 1 of the middle.
        child.Expect(rider.Socketable.Socket == chair.Socket && MathF.Abs(rider.Moveable.Position.X) < 1, "a ride");

        // Picks the free ordering seat nearest to X 0. A seat whose socket has an owner is passed
        // over even when empty. With no seat left, MinBy gives null and the step fails.
        var stool = World.FindAll<Nomsy.Ordering.OrderingSocket>()
            .Select(seat => seat.Get<Socket>()!)
            .Where(seat => seat.IsEmpty && seat.Owner is null)
            .MinBy(seat => MathF.Abs(seat.Position.X))!;
        child.Put(third, stool);
        child.Expect(third.Socketable.Socket == stool, "to be seated");
        child.Wait(2.5f);
        child.Picture("seated and ordering");
    }

    /// <summary>
    /// The body's number also picks the voice. The outfit's colour follows from the skin and wraps
    /// round to stay within 0 to 9: skin 6 gives 9, and skin 9 gives 2.
    /// </summary>
    private static Mannequin Dressed(int body, int skin, int hair, string style, string outfit) =>
        new Mannequin(Wardrobe.Bodies[body])
            .Dyed(Dyes.Skin, skin)
            .Dyed(Dyes.Hair, hair)
            .Speaking(Wardrobe.Voices[body].Info)
            .Wearing(Wardrobe.HairStyles, style)
            .Wearing(Wardrobe.Outfits, outfit, (skin + 3) % 10);

    /// <summary>
    /// Without an expression this is an empty string, so a wait for "Yum" simply goes on.
    /// </summary>
    private static string Face(Piece piece) => piece.FindBelow<PimoPlayset.Rigs.Face>()!.Expression?.Name ?? "";
}
