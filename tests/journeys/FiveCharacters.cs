/*
 * Writes damaged character files into four of the five slots before the app starts, then visits
 * the creator once for each slot, lets a seeded monkey play there and leaves with the back key.
 * After each visit the saved file is compared with what the creator held just before leaving. The
 * later checks look at all five characters together: where they sit or stand, that none is in the
 * kitchen or behind another, and that each visit left one analytics event. They depend on the loop
 * having filled all the slots first.
 */
using Nomsy.Ordering;
using PimoPlayset.Scene;
using PimoPlix;
using PimoPlix.Creator;
using PimoPlix.Playset;

namespace Glenmo.Journeys;

/// <summary>
/// A hasty child fills all five slots, four of which hold rubbish to begin with, and then has all five in view.
/// </summary>
public sealed class FiveCharacters : Journey
{
    /// <summary>
    /// The index of an entry is the slot it is written to, so slots 0 to 3 get these and slot 4
    /// gets no file. The first is cut off inside a string and cannot be parsed; the others are
    /// well-formed JSON with doubtful contents.
    /// </summary>
    private static readonly string[] s_Rubbish =
    [
        """{"version":1,"parts":[{"partId":"bodies/ta""",
        """{"version":1,"parts":[{"partId":"hats/cap/hat"},{}]}""",
        """{"version":1,"parts":[{"partId":"bodies/tall"}]}""",
        """{"version":1,"parts":[{"partId":"unicorn","slots":[{"slotId":null,"part":{"partId":"bodies/tall"}}]}]}""",
    ];

    public override TabletSetup Setup => new()
    {
        PrepareData = folder =>
        {
            foreach (var (slot, text) in s_Rubbish.Index())
            {
                new StoredFiles([folder]).Write(FileOf(slot, folder), text);
            }
        },
    };

    public override void Play(Child child)
    {
        // Declared before any slot is opened, since reading the damaged files is what brings these
        // errors about.
        Array.ForEach(["Failed to load character", "Exception", "No part template found"], child.ExpectError);
        child.EnterRestaurant();
        for (var slot = 0; slot < 5; slot++)
        {
            var creator = child.OpenCreator(slot);
            new Monkey(child, seed: slot).Fidget(seconds: 20);
            // Taken before Escape, while the creator is still there, to have something to hold the
            // saved file against.
            var made = new PlixCharacterDefinition(creator.CharacterDefinition).ToJson();

            child.PressKey(Key.Escape);
            child.ArriveAt<PlaysetSceneController>();
            child.Expect(File.ReadAllText(FileOf(slot, child.Tablet.DataFolder)) == made, "the back key to save");
        }

        // Each comes back to a free seat, or a rider to clear floor, out of the kitchen; the view goes to the last.
        child.Wait(3);
        child.Picture("the last one seated");
        var members = child.WaitFor<PlaysetPlixRoster>().Pieces.Values.Select(member => member!).ToList();
        child.Expect(((Aim)members[^1]).IsOnScreen, "the last one in view");
        child.Expect(members.Any(member => member.Socketable.Socket!.Get<OrderingSocket>() is not null));
        // Joins the bounds of all the kitchen's meshes into one box.
        var kitchen = World.FindAll<MeshRenderer>().Where(part => part.SceneObject.Path.Contains("/Furniture/Kitchen/"))
            .Select(part => part.Bounds).Aggregate((all, next) => all.Including(next));
        // Each position is given the box's own middle depth, so only X and Y decide whether a
        // character is in the kitchen.
        child.Expect(members.All(member => !kitchen.Contains(member.Moveable.Position.WithZ(kitchen.Center.Z))),
            "nobody in the kitchen");
        // Sorted by X, neighbours must be more than 1 apart: 2, 3.5 and 4.2 would fail on the last
        // gap of 0.7.
        var places = members.Select(member => member.Moveable.Position.X).Order().ToList();
        child.Expect(places.Zip(places.Skip(1)).All(pair => pair.Second - pair.First > 1), "nobody to be hidden");
        child.PanTo(35);
        child.Picture("in the dining room");

        var exits = File.ReadLines(Path.Combine(child.Tablet.DataFolder, "analytics.jsonl"))
            .Count(line => line.Contains("Creator Exit") && line.Contains("Plix Step Hair Duration"));
        child.Expect(exits == 5, "one event for each visit");

        child.OpenChooser();
        child.Picture("five booths taken");
        child.PressKey(Key.Escape);
        child.ArriveAt<PlaysetSceneController>();
    }

    private static string FileOf(int slot, string data) => $"{data}/PimoPlix/CharacterStorage/{slot}.json";
}
