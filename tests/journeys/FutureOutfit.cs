/*
 * Opens the creator twice to show that no gift is waiting, sets the date forward to 2031 on the
 * characters' page, and opens it again to find exactly one gift, on the clothing step. The visits
 * without gifts must come before the date is changed, or the gift could not be put down to the
 * date.
 */
using PimoPlix.Creator.Views;

namespace Glenmo.Journeys;

/// <summary>A future date on the characters' page releases an outfit, which arrives wrapped as a gift.</summary>
public sealed class FutureOutfit : Journey
{
    /// <summary>
    /// Looked up afresh on each use, as the creator is left and opened again during play.
    /// </summary>
    private static HubStepView Hub => World.Find<HubStepView>()!;

    public override void Play(Child tester)
    {
        tester.EnterRestaurant();
        tester.OpenCreator(slot: 0);
        tester.LeaveCreator();
        tester.OpenCreator(slot: 0);
        tester.Expect(Gifts() is [], "nothing new on a second visit");
        tester.LeaveCreator();

        tester.OpenOverlay("Characters");
        tester.Click("Show Moments", "Show Dates");
        tester.Tap((600, tester.Read("Override Date").Center.Y));
        tester.Type("2031-0");
        // The page is read with only half a date typed, so it has to keep drawing while the text
        // is not yet a date.
        tester.Read("Current date/time");
        tester.Type("1-01");
        tester.Read("2031-01-01 00:00:00Z");
        tester.Picture("a future date");
        tester.Click("Close");

        tester.OpenCreator(slot: 0);
        tester.Wait(1);
        tester.Picture("one gift");
        // The clothing step has not been opened at this point, so the search takes in inactive
        // objects.
        var clothes = World.Find<CharacterCreatorView>()!.FindBelow<ClothingStepView>(includeInactive: true)!;
        tester.Expect(Gifts() is [var gift] && gift.SceneObject.IsAtOrBelow(Hub.HolderOf(clothes)!));
        tester.OpenStep<ClothingStepView>();
        tester.Wait(1);
        tester.Picture("the dinosaur");
    }

    private static List<HubIconGift> Gifts() =>
        Hub.FindAllBelow<HubIconGift>(includeInactive: true).FindAll(gift => gift.IsVisible);
}
