/*
 * Two journeys take the creator to a narrow and a wide window, with the size given by Setup before
 * play begins. The first flings the hair list to its end and backs out with Escape; the second
 * counts the outfits, moves the outfit filter's date forward and counts again.
 */
using PimoPlix.Creator;
using PimoPlix.Creator.Outfits;
using PimoPlix.Creator.Views;
using PimoPlix.Creator.Views.Controls;

namespace Glenmo.Journeys;

/// <summary>On the narrowest screen, a long list is flung to its end, and Escape leads out step by step.</summary>
public sealed class CreatorOnANarrowScreen : Journey
{
    public override TabletSetup Setup => new() { WindowSize = (1024, 768) };

    public override void Play(Child child)
    {
        child.EnterRestaurant();
        child.OpenChooser();
        child.Picture("chooser");
        child.OpenCreator(slot: 3);
        child.Picture("hub");
        var list = child.OpenStep<HairStepView>().FindBelow<ScrollView>()!;
        for (var flings = 0; flings < 4; flings++)
        {
            child.Fling((690, 150), towards: (690, 650));
            child.Wait(1);
        }

        child.Picture("the last hair styles");
        // The last cell has a character in it only once its icon is loaded, so this tells a
        // finished icon from an empty place at the end of the list.
        child.Expect(list.Cells[^1].Element.Get<PimoPlix.Rigs.PlixCharacter>() is not null, "the last icon is loaded");
        // The first cell must be switched off as well, which shows that the list has moved away
        // from its start and doesn't keep distant cells active.
        child.Expect(((Aim)list.Cells[^1]).IsOnScreen && !list.Cells[0].Cell.IsActive);

        child.PressKey(Key.Escape);
        // The shown button is the sign that the first Escape has led back to the hub. Only then
        // does the second one count as leaving the creator.
        child.WaitUntil(() => World.Find<CharacterCreatorSceneController>()!.NavigateBackButton!.IsShown);
        child.PressKey(Key.Escape);
        child.WaitForRestaurant();
        // Slot 3 belongs to PlixMember03, which must be in the restaurant although no option was
        // chosen for it.
        child.Piece<PimoPlix.Pieces.PlixMember03>();
    }
}

/// <summary>On the widest screen, a developer's future date brings out an unreleased outfit, as a gift.</summary>
public sealed class CreatorOnAWideScreen : Journey
{
    public override TabletSetup Setup => new() { WindowSize = (1600, 800) };

    public override void Play(Child child)
    {
        child.EnterRestaurant();
        child.OpenCreator(slot: 0);
        // Counted at the current date first, so the later check needs no fixed number of outfits.
        var released = child.OpenStep<ClothingStepView>().FindBelow<ScrollView>()!.Cells.Count;
        child.CloseStep();
        child.LeaveCreator();

        // Set between two visits, so that the creator opened next draws up its outfits and gifts
        // with this date.
        ReleaseAfterOutfitFilter.TestingCurrentDateTime = new DateTime(2030, 6, 1);
        child.OpenCreator(slot: 0);
        child.Picture("one gift");
        child.Expect(World.Find<HubStepView>()!.FindAllBelow<HubIconGift>(true).Count(gift => gift.IsVisible) == 1);
        var cells = child.OpenStep<ClothingStepView>().FindBelow<ScrollView>()!.Cells;
        child.Picture("the new outfit");
        // Exactly one outfit is added, and its cell, the last, is on screen without any scrolling.
        child.Expect(cells.Count == released + 1 && Aim.On(cells[^1].Cell).IsOnScreen, "the list opens at the new one");
    }
}
