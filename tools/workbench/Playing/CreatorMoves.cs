using PimoNavigation;
using PimoPlayset.Scene;
using PimoPlix.Creator;
using PimoPlix.Creator.Views;
using PimoPlix.Creator.Views.Chooser;
using PimoPlix.Creator.Views.Controls;
using PimoPlix.Playset;
using PimoPlix.UI;

namespace Glenmo.Workbench;

/// <summary>What a child does on the way through the dressing room.</summary>
public static class CreatorMoves
{
    private static CharacterCreatorView Root => World.Find<CharacterCreatorView>()!;

    public static CharacterChooserSceneController OpenChooser(this Child child)
    {
        child.TapWhenShown(child.WaitFor<PlixPlaysetSceneCoordinator>().PlixButton!);
        var chooser = child.ArriveAt<CharacterChooserSceneController>();
        child.Wait(0.6f);
        return chooser;
    }

    public static CharacterCreatorSceneController OpenCreator(this Child child, int slot)
    {
        var chooser = World.Find<CharacterChooserSceneController>() ?? child.OpenChooser();
        child.Tap(chooser.Booths[slot].Button);
        return child.ArriveAt<CharacterCreatorSceneController>();
    }

    /// <summary>Taps the way out until it leads out, three times at most. Returns the taps.</summary>
    public static int LeaveCreator(this Child child)
    {
        var button = child.WaitFor<CharacterCreatorSceneController>().NavigateBackButton!;
        var taps = 0;
        bool IsLeaving() => SceneNavigator.Instance!.CurrentSceneController is not CharacterCreatorSceneController
            || SceneNavigator.Instance.IsBusy;
        do
        {
            child.TapWhenShown(button);
            taps++;
            child.Wait(1);
        }
        while (taps < 3 && !IsLeaving());

        child.ArriveAt<PlaysetSceneController>();
        return taps;
    }

    /// <summary>
    /// Turns the hub's wheel until the step's icon is well in view, unwraps it if need be, and opens it.
    /// </summary>
    public static T OpenStep<T>(this Child child)
        where T : StepView
    {
        var (hub, view) = ((HubStepView)Root.HubStepView, Root.FindBelow<T>(includeInactive: true)!);
        var icon = hub.HolderOf(view)!;
        for (var turns = 0; turns < 10 && (!icon.IsActive || ((Aim)icon).Pixel.X < 120); turns++)
        {
            child.Drag((150, 665), onto: (300, 400));
            child.Wait(0.8f);
        }

        var gift = icon.FindBelow<HubIconGift>()!;
        if (gift.IsVisible)
        {
            child.Tap(Aim.On(icon));
            child.WaitUntil(() => !gift.IsVisible);
        }

        child.Tap(Aim.On(icon));
        child.WaitUntil(() => Root.CurrentView == view && Root.BackButton!.IsShown);
        child.Wait(0.4f);
        return view;
    }

    public static void CloseStep(this Child child)
    {
        child.TapWhenShown(Root.BackButton!);
        child.WaitUntil(() => World.Find<CharacterCreatorSceneController>()!.NavigateBackButton!.IsShown);
    }

    /// <summary>Taps an option that is in view and not yet chosen; that many such options down the list.</summary>
    public static void ChooseOption(this Child child, StepView step, int skipping = 0)
    {
        var list = step.FindBelow<ScrollView>()!;
        var cell = list.Cells.Where(cell => cell != list.SelectedObject && MathF.Abs(cell.Cell.Position.Y) < 3)
            .ElementAt(skipping);
        child.Tap(Aim.On(cell.Cell));
    }

    /// <summary>
    /// Taps the colour just below the choice, once for each detent: a tap turns the wheel one detent down, which brings
    /// up the colour above.
    /// </summary>
    public static void ChooseColor(this Child child, StepView step, int detentsAway)
    {
        var wheel = step.FindBelow<WheelView>()!;
        for (var turned = 0; turned < detentsAway; turned++)
        {
            var (count, index) = (wheel.Elements.Count, wheel.SelectedIndex);
            child.Tap(Aim.On(wheel.Elements[WheelView.WrapIndex(index + 1, count)].Element));
            child.WaitUntil(
                () => wheel.SelectedIndex == WheelView.WrapIndex(index - 1, count) && wheel.Signal.Context is null,
                seconds: 2);
        }
    }

    private static void TapWhenShown(this Child child, BouncyScalingButton button)
    {
        child.WaitUntil(() => button.IsShown);
        child.Wait(0.3f);
        child.Tap(button.FindBelow<MeshRenderer>()!);
    }
}
