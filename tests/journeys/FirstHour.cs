/*
 * Walks through title, restaurant, creator, chooser and account form in one run, taking pictures
 * and measuring what is on the screen as it goes. Play holds the order: the first of five
 * characters goes through Dress, the rest leave the creator as they entered it, and the checks on
 * the restaurant run both before they are made and after a return from the title. Some helpers
 * compare screen pixels, found through Aim, and others compare bounds in the space of a parent
 * object. The sealed classes at the end only supply a locale and a window size.
 */
using Nomsy.Ordering;
using PimoBiz;
using PimoPlayset.Pieces;
using PimoPlayset.Utils;
using PimoPlix.Creator;
using PimoPlix.Creator.Views;
using PimoPlix.Creator.Views.Chooser;
using PimoPlix.Creator.Views.Controls;
using PimoPlix.Playset;
using PimoStore;
using StandaloneStore;

namespace Glenmo.Journeys;

/// <summary>
/// A family's first hour, in pictures: the title, five characters made and brought into the restaurant, the creator's
/// wardrobe put on and taken off again, and the form for a new account as it opens.
/// </summary>
public abstract class FirstHour(string locale, (int Width, int Height) size) : Journey
{
    public override TabletSetup Setup => new() { HasServices = true, Locale = locale, WindowSize = size };

    /// <summary>
    /// Read anew from the creator's controller at each use, so it shows what is worn at that
    /// moment. It needs the creator to be open, as there is no controller to find otherwise.
    /// </summary>
    private static string Record => World.Find<CharacterCreatorController>()!.CharacterDefinition.ToJson();

    public override void Play(Child child)
    {
        child.SkipIntro();
        // The promotion has to be on before the picture is taken, and its button is what the
        // balloon is measured against.
        var tile = child.WaitFor<PimoBiz.Content>(content => content.State == ContentState.On);
        child.Wait(1);
        child.Picture("title");
        ExpectTheBalloonClearOf(child, tile);

        child.EnterRestaurant();
        child.Wait(2);
        child.Picture("the restaurant opens");
        ExpectTheFirstGuestInView(child);
        // Runs before the loop makes any character, so it measures what the restaurant itself has
        // set out.
        ExpectNothingOnAShelfUnderTheButtons(child);
        for (var slot = 0; slot < 5; slot++)
        {
            child.OpenCreator(slot);
            if (slot == 0)
            {
                Dress(child);
            }

            child.LeaveCreator();
        }

        var chooser = child.OpenChooser();
        child.Picture("five booths taken");
        child.Expect(chooser.Booths.All(IsInside), "every character inside its booth");
        child.PressKey(Key.Escape);
        child.WaitForRestaurant();
        // Leaving and entering again tests the view as it opens with all five present, not as the
        // last visit to the creator left it.
        child.GoHome();
        child.EnterRestaurant();
        child.Wait(3);
        child.Picture("five characters on the first screen");
        ExpectTheFirstGuestInView(child);
        var members = child.WaitFor<PlaysetPlixRoster>().Pieces.Values.Select(member => member!).ToList();
        CharactersAtEveryShape.ExpectEachWholeInOrOutOfView(child, members, "back from the title");

        child.GoHome();
        child.OpenParentsMenu();
        child.Choose(ParentsMenuIcon.NewAccount);
        child.WaitForScreen<AccountCreationView>();
        child.Wait(1);
        child.Picture("the form for a new account");
    }

    private static void ExpectTheFirstGuestInView(Child child)
    {
        var bunny = child.Piece<Nomsy.Nibsy>();
        child.Expect(
            Leftmost(bunny.SceneObject) >= 0 && Leftmost(bunny.FindBelow<OrderBubbleView>()!.SceneObject) >= 0,
            "the first guest and her order whole on the first screen");
    }

    /// <summary>
    /// The corner buttons stay where they are as the view pans, so nothing may rest as high as their lower edge. The
    /// pigeon comes and goes, and the chef's hat lies on the fridge.
    /// </summary>
    private static void ExpectNothingOnAShelfUnderTheButtons(Child child)
    {
        var home = World.Find<PimoApp.HomeButton>()!.SceneObject;
        SceneObject[] buttons = [home, child.WaitFor<PlixPlaysetSceneCoordinator>().PlixButton!.SceneObject];
        string[] roaming = [PieceSKU.Of<Nomsy.Outdoors.Pigeon>(), PieceSKU.Of<Nomsy.HatChef>()];
        // The lower edge of whichever button hangs lower. With edges at 690 and 700 the band is
        // 690, and a piece reaching 695 is reported. A piece that draws no mesh counts as 0.
        var band = buttons.Min(button => Extent(button, MathF.Min, Enumerable.Min));
        var high = World.FindAll<Piece>()
            .Where(piece => piece.SceneObject.IsActive && !roaming.Contains(piece.SKU))
            .Where(piece => Extent(piece.SceneObject, MathF.Max, Enumerable.Max) > band)
            .Select(piece => piece.Name);
        child.Expect(!high.Any(), $"nothing as high as the corner buttons, not {string.Join(", ", high)}");
    }

    /// <summary>The highest or lowest pixel of what an object shows, counted from the bottom.</summary>
    private static float Extent(
        SceneObject thing, Func<float, float, float> pick, Func<IEnumerable<float>, float> all) =>
        all(thing.FindAllBelow<MeshRenderer>()
            .Where(shown => shown.Enabled && shown.Mesh is not null)
            .Select(shown => pick(
                Aim.On(shown.SceneObject, shown.Mesh!.Bounds.Min.XY).Pixel.Y,
                Aim.On(shown.SceneObject, shown.Mesh!.Bounds.Max.XY).Pixel.Y))
            .DefaultIfEmpty(0));

    /// <summary>
    /// Takes the smaller X of two opposite corners, since a mirrored object has its Max corner on
    /// the left. Below 0 means cut off by the left edge of the screen. Unlike Extent it has no
    /// default, so an object without an enabled mesh makes Min throw.
    /// </summary>
    private static float Leftmost(SceneObject thing) => thing.FindAllBelow<MeshRenderer>()
        .Where(shown => shown.Enabled && shown.Mesh is not null)
        .Min(shown => MathF.Min(
            Aim.On(shown.SceneObject, shown.Mesh!.Bounds.Min.XY).Pixel.X,
            Aim.On(shown.SceneObject, shown.Mesh!.Bounds.Max.XY).Pixel.X));

    /// <summary>Through a whole bob of the balloon, which takes some fourteen seconds.</summary>
    private static void ExpectTheBalloonClearOf(Child child, PimoBiz.Content tile)
    {
        var (balloon, sign) = (World.Find<Standalone.Title.Effect.BoatRock>()!.SceneObject, tile.Button!.SceneObject);
        // Eight rounds of 1.8 seconds last 14.4 seconds, with samples from 0 to 12.6. Both boxes
        // are measured afresh in each round, because the balloon moves between them.
        for (var sample = 0; sample < 8; sample++)
        {
            child.Expect(!ScreenBox(balloon).Overlaps(ScreenBox(sign)), "the balloon clear of the promotion");
            child.Wait(1.8f);
        }

        static Rect ScreenBox(SceneObject thing)
        {
            var box = thing.CalculateLocalMeshBounds2D();
            return Rect.Between(Aim.On(thing, box.Min.XY).Pixel, Aim.On(thing, box.Max.XY).Pixel);
        }
    }

    /// <summary>Between the booth's posts, which stand 86 points to each side of its middle.</summary>
    private static bool IsInside(CharacterChooserSceneController.Booth booth)
    {
        // Measured in the space of the stand's parent, where 100 points are one unit, so 86 points
        // become 0.86. A box from -0.80 to 0.90 fails; one that just touches a post passes.
        var box = booth.Stand.CalculateLocalMeshBounds2D(relativeTo: booth.Stand.Parent);
        return box.Min.X >= -0.86f && box.Max.X <= 0.86f;
    }

    /// <summary>Whether a tile straddles the top of the panel's window, 358 points above the panel's middle.</summary>
    private static bool CutsARow(ScrollView list)
    {
        var panel = list.SceneObject.Parent!;
        // Only a tile with the edge strictly inside it is cut: one from 3.2 to 4.0 is, while one
        // that ends or starts at exactly 3.58 is whole. Inactive cells are left out.
        return list.Cells.Where(cell => cell.Cell.IsActive)
            .Select(cell => cell.Cell.FindBelow<MeshRenderer>()!.CalcLocalMeshBounds2D(relativeTo: panel))
            .Any(tile => tile.Min.Y < 3.58f && tile.Max.Y > 3.58f);
    }

    /// <summary>
    /// Needs the creator open on a character. The first round puts on one thing from each of five
    /// steps, the second takes off eyewear, hat and covering. The steps are listed as functions so
    /// that each opens only in its turn, after the one before is closed.
    /// </summary>
    private static void Dress(Child child)
    {
        foreach (var open in new Func<StepView>[]
        {
            () => child.OpenStep<ClothingStepView>(),
            () => child.OpenStep<EyewearStepView>(),
            () => child.OpenStep<HatStepView>(),
            () => child.OpenStep<HeadCoveringStepView>(),
            () => child.OpenStep<WheelchairStepView>(),
        })
        {
            var step = open();
            child.Picture($"{step.Name} opens");
            child.Expect(!CutsARow(step.FindBelow<ScrollView>()!), "whole rows at the top of the list");
            child.ChooseOption(step, skipping: 1);
            child.Wait(1);
            child.Picture($"{step.Name} chosen");
            child.CloseStep();
        }

        // Each is taken off again with the first tile of its list, which is at the top.
        foreach (var (open, folder) in new (Func<StepView> Open, string Folder)[]
        {
            (() => child.OpenStep<EyewearStepView>(), "\"eyewear/"),
            (() => child.OpenStep<HatStepView>(), "\"hats/"),
            (() => child.OpenStep<HeadCoveringStepView>(), "\"coverings/"),
        })
        {
            var step = open();
            var list = step.FindBelow<ScrollView>()!;
            if (!Record.Contains(folder, StringComparison.Ordinal))
            {
                // What was put on here may have been displaced by what came after it.
                child.ChooseOption(step, skipping: 1);
                // Makes sure that the thing is worn before it is taken off; otherwise the check at
                // the end of the round would pass without the first tile having done anything.
                child.WaitUntil(() => Record.Contains(folder, StringComparison.Ordinal));
            }

            child.Picture($"{step.Name} on");
            // The finger goes down in the column of the chosen tile, or of the first active one if
            // none is chosen, so that it lands on the list. Pixels count from the bottom, so 600
            // to 150 is a pull downwards, which brings the top of the list into view. Both heights
            // fit the lower window of 768.
            var x = ((Aim)(list.SelectedObject ?? list.Cells.First(cell => cell.Cell.IsActive)).Cell).Pixel.X;
            child.Fling((x, 600), towards: (x, 150));
            // Lets the list come to rest, so that the tap meets the first tile where it was aimed.
            child.Wait(1.5f);
            child.Picture($"{step.Name} at the top");
            child.Tap(Aim.On(list.Cells[0].Cell));
            child.Wait(1);
            child.Picture($"{step.Name} taken off");
            // The folder text begins with a quotation mark, so it matches only where a JSON string
            // starts with that folder, not a longer path that has it in the middle.
            child.Expect(!Record.Contains(folder, StringComparison.Ordinal), $"nothing from {folder} worn");
            child.CloseStep();
        }

        child.OpenStep<BodyStepView>();
        child.Picture("bodies in the basic clothes");
        child.CloseStep();
    }
}

public sealed class FirstHourInEnglish() : FirstHour("en-US", (1280, 800));

public sealed class FirstHourInGerman() : FirstHour("de-DE", (1280, 800));

public sealed class FirstHourInJapanese() : FirstHour("ja-JP", (1280, 800));

/// <summary>
/// The same hour at 4:3, where the width is 1.33 times the height instead of 1.6.
/// </summary>
public sealed class FirstHourInEnglishOn4By3() : FirstHour("en-US", (1024, 768));

public sealed class FirstHourInGermanOn4By3() : FirstHour("de-DE", (1024, 768));

public sealed class FirstHourInJapaneseOn4By3() : FirstHour("ja-JP", (1024, 768));
